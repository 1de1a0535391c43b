namespace Engine.Scenes;

/// <summary>An object's place in the tree and in space. The world has x right, y up and z forward.</summary>
public class Transform
{
    // Replaced on every change, so that it can be walked while hooks rearrange the tree.
    private Transform[] children = [];
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld;
    private bool isStale = true;

    internal Transform()
    {
    }

    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform? Parent { get; private set; }

    /// <summary>A snapshot: later changes to the tree do not show in it.</summary>
    public ReadOnlySpan<Transform> Children => children;

    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set => Change(ref localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => Change(ref localRotation, value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => Change(ref localScale, value);
    }

    public Vector3 LocalEuler
    {
        get => localRotation.ToEuler();
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 WorldPosition
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.ToLocalPoint(value) ?? value;
    }

    public Quaternion WorldRotation
    {
        get => Parent == null ? localRotation : Parent.WorldRotation * localRotation;
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.WorldRotation) * value;
    }

    /// <summary>The product of the scales down to this object; exact unless a rotation sits under an uneven scale.</summary>
    public Vector3 WorldScale => Parent == null ? localScale : Parent.WorldScale * localScale;

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, WorldRotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, WorldRotation);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, WorldRotation);

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            if (isStale)
            {
                localToWorld = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation);
                localToWorld.Translation = localPosition;
                if (Parent != null)
                    localToWorld *= Parent.LocalToWorld;
                isStale = false;
            }
            return ref localToWorld;
        }
    }

    /// <summary>Full of NaN for an object scaled to nothing, so no point is found to lie inside it.</summary>
    public Matrix4x4 WorldToLocal
    {
        get
        {
            Matrix4x4.Invert(LocalToWorld, out var inverse);
            return inverse;
        }
    }

    public int SiblingIndex
    {
        get => Parent == null ? 0 : Array.IndexOf(Parent.children, this);
        set
        {
            if (Parent == null)
                return;
            var others = Array.FindAll(Parent.children, child => child != this);
            var index = Math.Clamp(value, 0, others.Length);
            Parent.children = [.. others.AsSpan(0, index), this, .. others.AsSpan(index)];
            Parent.ChildrenChanged();
        }
    }

    public void MoveToFirst() => SiblingIndex = 0;

    public void MoveToLast() => SiblingIndex = int.MaxValue;

    public Vector3 ToWorldPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 ToLocalPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    /// <summary>Rotates and scales an offset into the world, without moving it.</summary>
    public Vector3 ToWorldVector(Vector3 local) => Vector3.TransformNormal(local, LocalToWorld);

    /// <summary>Hangs the object last under a parent, or makes it a root. By default it keeps its local placement.</summary>
    public void SetParent(Transform? parent, bool keepWorldPlacement = false)
    {
        if (parent == Parent)
            return;
        if (parent != null && parent.IsWithin(this))
            throw new ArgumentException($"{SceneObject.Name} cannot hang under itself.", nameof(parent));

        SceneObject.Reparent(() => Relink(parent, keepWorldPlacement));
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies under it.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    public void DestroyChildren()
    {
        foreach (var child in children)
            child.SceneObject.Destroy();
    }

    public override string ToString() => SceneObject.Name;

    /// <summary>A child came, went, moved among its siblings or was switched on or off.</summary>
    internal virtual void ChildrenChanged()
    {
    }

    internal void Unlink()
    {
        if (Parent == null)
            return;
        Parent.children = Array.FindAll(Parent.children, child => child != this);
        Parent.ChildrenChanged();
        Parent = null;
    }

    private protected virtual void ParentChanged()
    {
    }

    private void Relink(Transform? parent, bool keepWorldPlacement)
    {
        var (position, rotation, scale) = keepWorldPlacement ? (WorldPosition, WorldRotation, WorldScale) : default;
        Unlink();
        Parent = parent;
        if (parent != null)
        {
            parent.children = [.. parent.children, this];
            parent.ChildrenChanged();
        }
        MarkStale();
        ParentChanged();
        if (keepWorldPlacement)
            (WorldPosition, WorldRotation, LocalScale) = (position, rotation, scale / (parent?.WorldScale ?? Vector3.One));
    }

    private void Change<T>(ref T member, T value) where T : IEquatable<T>
    {
        if (member.Equals(value))
            return;
        member = value;
        MarkStale();
    }

    // A stale transform has only stale descendants, so the walk can stop at the first one.
    private void MarkStale()
    {
        if (isStale)
            return;
        isStale = true;
        foreach (var child in children)
            child.MarkStale();
    }
}
