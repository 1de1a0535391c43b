namespace Engine.UI;

/// <summary>The root of a tree of UI. It covers the screen, scaled so that the reference size just fits.</summary>
public sealed class Canvas : SceneComponent
{
    public static readonly Vector2 ReferenceSize = new(1080f, 1920f);

    /// <summary>A higher order is drawn later and is hit first.</summary>
    public int SortingOrder
    {
        get;
        set
        {
            field = value;
            if (IsRunning)
                Enlist();
        }
    }

    public CanvasMode Mode { get; init; }

    /// <summary>Pixels per canvas unit.</summary>
    public float ScaleFactor => Math.Min(Screen.Size.X / ReferenceSize.X, Screen.Size.Y / ReferenceSize.Y);

    public Canvas Root => SceneObject.Parent?.FindAbove<Canvas>()?.Root ?? this;

    // Other components read their rects in their creation hooks, so the canvas takes its size first.
    public override int ExecutionOrder => int.MinValue;

    /// <summary>The running canvases, bottom first.</summary>
    internal static List<Canvas> Shown => PerRun<List<Canvas>>.Value;

    internal static void FitAllToScreen()
    {
        foreach (var canvas in Shown)
            canvas.FitToScreen();
    }

    protected override void OnCreated() => FitToScreen();

    protected override void OnEnabled() => Enlist();

    protected override void OnDisabled() => Shown.Remove(this);

    private void Enlist()
    {
        Shown.Remove(this);
        Shown.Insert(Shown.FindLastIndex(other => other.SortingOrder <= SortingOrder) + 1, this);
    }

    private void FitToScreen()
    {
        if (UIRect.ParentRect != null)
            return;
        UIRect.LocalScale = new Vector3(ScaleFactor);
        UIRect.Place(Vector2.Zero, Screen.Size / 2f, Screen.Size / ScaleFactor);
    }
}
