namespace Engine.Rendering;

/// <summary>Something 3D that is drawn while it runs: by the main camera, or by the stage that it hangs under.</summary>
public abstract class Drawable : SceneComponent
{
    internal static List<Drawable> Running => PerRun<List<Drawable>>.Value;

    internal IStage? Stage { get; private set; }

    /// <summary>Adds what is to be seen now. Called only when a frame is drawn, so never in a headless run.</summary>
    protected internal abstract void Submit(SceneDrawList list);

    protected override void OnEnabled()
    {
        OnParentChanged();
        Running.Add(this);
    }

    protected override void OnDisabled() => Running.Remove(this);

    protected override void OnParentChanged() => Stage = SceneObject.FindAbove<IStage>();
}
