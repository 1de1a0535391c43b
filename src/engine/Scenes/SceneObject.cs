using Engine.UI;

namespace Engine.Scenes;

/// <summary>
/// A node of the scene tree. A new one is only a blueprint: nothing on it runs until it is spawned or hung under an
/// object that is in a scene, which lets a template build and wire its whole tree first.
/// </summary>
public sealed class SceneObject
{
    private SceneComponent[] components = [];
    private bool isActive = true;
    private bool isSpawnedRoot;

    /// <summary>An object of the 3D world.</summary>
    public SceneObject(string name, params ReadOnlySpan<SceneObject> children) : this(name, new Transform(), children)
    {
    }

    private SceneObject(string name, Transform transform, ReadOnlySpan<SceneObject> children)
    {
        Name = name;
        Transform = transform;
        transform.SceneObject = this;
        foreach (var child in children)
            child.Transform.SetParent(transform);
    }

    public string Name { get; set; }

    public Transform Transform { get; }

    /// <summary>The transform of a UI object.</summary>
    public UIRect UIRect => (UIRect)Transform;

    public SceneObject? Parent => Transform.Parent?.SceneObject;

    /// <summary>The layer's index; see <see cref="Layers"/>.</summary>
    public int Layer { get; set; }

    /// <summary>The object's own switch; it runs only when everything above it is active too.</summary>
    public bool IsActive
    {
        get => isActive;
        set
        {
            if (isActive == value)
                return;
            isActive = value;
            Transform.Parent?.ChildrenChanged();
            SyncActivity();
        }
    }

    public bool IsActiveInScene { get; private set; }

    /// <summary>True from <see cref="Destroy"/> on; the object still works until the frame's destruction phase.</summary>
    public bool IsDoomed { get; private set; }

    public bool IsDestroyed { get; private set; }

    public ReadOnlySpan<SceneComponent> Components => components;

    internal bool IsKept { get; private set; }

    internal Template? Origin { get; set; }

    private bool IsInScene => Parent?.IsInScene ?? isSpawnedRoot;

    /// <summary>An object with a UI rect.</summary>
    public static SceneObject UI(string name, params ReadOnlySpan<SceneObject> children) => new(name, new UIRect(), children);

    /// <summary>Puts the object into the running scene, under a parent or as a root.</summary>
    public SceneObject Spawn(Transform? parent = null)
    {
        Transform.SetParent(parent);
        SetSpawnedRoot(parent == null);
        SyncActivity();
        return this;
    }

    /// <summary>Makes this a root object that scene loads leave alone.</summary>
    public void KeepAcrossScenes()
    {
        Transform.SetParent(null, keepWorldPlacement: true);
        IsKept = true;
    }

    /// <summary>Destroys the object and everything under it, in the destruction phase of this frame.</summary>
    public void Destroy()
    {
        if (IsDoomed)
            return;
        IsDoomed = true;
        World.Current.Doom(this);
    }

    public T Add<T>() where T : SceneComponent, new() => Add(new T());

    public T Add<T>(T component) where T : SceneComponent
    {
        component.SceneObject = this;
        components = [.. components, component];
        component.Create();
        component.SyncRunning();
        return component;
    }

    /// <summary>The first component that is a <typeparamref name="T"/>, a class or an interface.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"{Name} has no {typeof(T).Name}.");

    /// <summary>The nearest match on this object or above it.</summary>
    public T? FindAbove<T>() where T : class => Get<T>() ?? Parent?.FindAbove<T>();

    /// <summary>The first match on this object or below it, depth first.</summary>
    public T? FindBelow<T>(bool includeInactive = false) where T : class => FindAllBelow<T>(includeInactive).FirstOrDefault();

    /// <summary>Every match on this object and below it, depth first.</summary>
    public List<T> FindAllBelow<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>A new object from the template that this one was made from.</summary>
    public SceneObject Clone(Transform? parent) =>
        (Origin ?? throw new InvalidOperationException($"{Name} was not made from a template.")).InstantiateObject(parent);

    public override string ToString() => Parent == null ? Name : $"{Parent}/{Name}";

    internal void Collect<T>(List<T> found, bool includeInactive) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                found.Add(match);
        }
        foreach (var child in Transform.Children)
        {
            if (includeInactive || child.SceneObject.isActive)
                child.SceneObject.Collect(found, includeInactive);
        }
    }

    internal void Notify(Hook hook)
    {
        foreach (var component in components)
            component.Notify(hook);
    }

    internal void Reparent(Action relink)
    {
        var wasInScene = IsInScene;
        relink();
        SetSpawnedRoot(wasInScene && Parent == null);
        SyncActivity();
        if (wasInScene)
            Notify(Hook.ParentChanged);
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;

        isActive = false;
        SyncActivity();
        Finish();
        Transform.Unlink();
        SetSpawnedRoot(false);
    }

    private void Finish()
    {
        IsDoomed = true;
        foreach (var component in components)
            component.Finish();
        foreach (var child in Transform.Children)
            child.SceneObject.Finish();
        IsDestroyed = true;
    }

    private void SetSpawnedRoot(bool value)
    {
        if (isSpawnedRoot == value)
            return;
        isSpawnedRoot = value;
        World.Current.SetRoot(this, value);
    }

    private bool ShouldBeActive => isActive && !IsDestroyed && (Parent?.IsActiveInScene ?? isSpawnedRoot);

    // The whole subtree changes state before any hook runs, and all of it is created before any of it is enabled.
    private void SyncActivity()
    {
        if (ShouldBeActive == IsActiveInScene)
            return;

        var affected = new List<SceneComponent>();
        FlipActivity(affected);
        if (affected.Exists(component => component.ExecutionOrder != 0))
            affected = [.. affected.OrderBy(component => component.ExecutionOrder)];
        foreach (var component in affected)
            component.Create();
        foreach (var component in affected)
            component.SyncRunning();
    }

    private void FlipActivity(List<SceneComponent> affected)
    {
        if (ShouldBeActive == IsActiveInScene)
            return;

        IsActiveInScene = !IsActiveInScene;
        if (!IsActiveInScene)
            Deactivations++;
        affected.AddRange(components);
        foreach (var child in Transform.Children)
            child.SceneObject.FlipActivity(affected);
    }

    /// <summary>Lets a routine notice that its object was switched off, even if it is on again by now.</summary>
    internal int Deactivations { get; private set; }
}
