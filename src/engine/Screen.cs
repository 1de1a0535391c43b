namespace Engine;

/// <summary>The window in pixels, with the origin at its lower left corner. The host keeps it current.</summary>
public static class Screen
{
    public static Vector2 Size
    {
        get => State.Size;
        set => State.Size = Vector2.Max(value, Vector2.One);
    }

    public static Rect Bounds => new(Vector2.Zero, Size);

    /// <summary>The part that no notch or rounded corner covers: the whole window unless set.</summary>
    public static Rect SafeArea
    {
        get => State.SafeArea ?? Bounds;
        set => State.SafeArea = value;
    }

    public static IReadOnlyList<Rect> Cutouts
    {
        get => State.Cutouts;
        set => State.Cutouts = value;
    }

    private static Shared State => PerRun<Shared>.Value;

    private sealed class Shared
    {
        public Vector2 Size = AppRun.Current.Settings.ScreenSize;
        public Rect? SafeArea;
        public IReadOnlyList<Rect> Cutouts = [];
    }
}
