using System.Collections.Concurrent;
using System.Reflection;
using Engine.UI;

namespace Engine.Scenes;

/// <summary>
/// A piece of behaviour on a <see cref="SceneObject"/>. Its hooks start when the object is first active in a scene;
/// a failure in one is logged and ends only that call.
/// </summary>
public abstract class SceneComponent
{
    private static readonly ConcurrentDictionary<Type, (bool Frame, bool LateFrame)> FrameHooksByType = new();

    private SceneObject? sceneObject;
    private CancellationTokenSource? lifetime;
    private bool enabled = true;
    private bool isCreated;
    private bool hadFirstFrame;

    public SceneObject SceneObject
    {
        get => sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not on a scene object yet.");
        internal set => sceneObject = value;
    }

    public Transform Transform => SceneObject.Transform;

    /// <summary>The transform of a UI object.</summary>
    public UIRect UIRect => (UIRect)Transform;

    public string Name => SceneObject.Name;

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            SyncRunning();
        }
    }

    /// <summary>Enabled, on an active object in a scene: between <see cref="OnEnabled"/> and <see cref="OnDisabled"/>.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Cancelled when the component is destroyed.</summary>
    public CancellationToken Destroyed => IsDestroyed ? new CancellationToken(true) : (lifetime ??= new()).Token;

    /// <summary>Components with a lower order get each hook earlier; equal ones go in the order they came.</summary>
    public virtual int ExecutionOrder => 0;

    /// <summary>Whether the component is on an object yet; its properties may be set before it is.</summary>
    protected bool IsAttached => sceneObject != null;

    internal (bool Frame, bool LateFrame) FrameHooks =>
        FrameHooksByType.GetOrAdd(GetType(), type => (Overrides(type, nameof(OnFrame)), Overrides(type, nameof(OnLateFrame))));

    public override string ToString() => $"{sceneObject?.Name} ({GetType().Name})";

    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    protected virtual void OnFirstFrame() { }

    protected virtual void OnFrame() { }

    protected virtual void OnLateFrame() { }

    protected virtual void OnDisabled() { }

    /// <summary>Runs only for a component that was created.</summary>
    protected virtual void OnDestroyed() { }

    protected virtual void OnParentChanged() { }

    /// <summary>The size or pivot of the object's UI rect has changed.</summary>
    protected virtual void OnRectResized() { }

    protected virtual void OnFocusChanged(bool focused) { }

    protected virtual void OnPauseChanged(bool paused) { }

    protected virtual void OnQuit() { }

    internal void Create()
    {
        if (isCreated || !SceneObject.IsActiveInScene)
            return;
        isCreated = true;
        Call(Hook.Created);
    }

    internal void SyncRunning()
    {
        var shouldRun = isCreated && enabled && !IsDestroyed && SceneObject.IsActiveInScene;
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        World.Current.Track(this, needsFirstFrame: !hadFirstFrame);
        Call(shouldRun ? Hook.Enabled : Hook.Disabled);
    }

    internal void RunFirstFrame()
    {
        if (hadFirstFrame || !IsRunning)
            return;
        hadFirstFrame = true;
        Call(Hook.FirstFrame);
    }

    internal void RunFrame(Hook hook)
    {
        if (IsRunning && hadFirstFrame)
            Call(hook);
    }

    internal void Notify(Hook hook)
    {
        if (isCreated && !IsDestroyed)
            Call(hook);
    }

    internal void Finish()
    {
        Notify(Hook.Destroyed);
        IsDestroyed = true;
        if (lifetime != null)
            Log.Guard(lifetime.Cancel);
    }

    private static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!.DeclaringType != typeof(SceneComponent);

    private void Call(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Created: OnCreated(); break;
                case Hook.Enabled: OnEnabled(); break;
                case Hook.FirstFrame: OnFirstFrame(); break;
                case Hook.Frame: OnFrame(); break;
                case Hook.LateFrame: OnLateFrame(); break;
                case Hook.Disabled: OnDisabled(); break;
                case Hook.Destroyed: OnDestroyed(); break;
                case Hook.ParentChanged: OnParentChanged(); break;
                case Hook.RectResized: OnRectResized(); break;
                case Hook.FocusGained or Hook.FocusLost: OnFocusChanged(hook == Hook.FocusGained); break;
                case Hook.Paused or Hook.Resumed: OnPauseChanged(hook == Hook.Paused); break;
                case Hook.Quit: OnQuit(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
