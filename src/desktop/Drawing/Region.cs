namespace Desktop.Drawing;

/// <summary>
/// The part of the screen to draw again: a few rectangles of whole pixels that never overlap, since a pixel drawn in two
/// passes blends what is translucent twice. Two are also joined where one pass over their union costs less than a pass
/// over each.
/// </summary>
internal sealed class Region
{
    /// <summary>Each rectangle is a pass over the draw lists, so far-apart changes are joined beyond this many.</summary>
    private const int MostRectangles = 6;

    /// <summary>What a pass costs beyond its pixels, as the pixels that would cost as much.</summary>
    private const float PassPixels = 16_384;

    private readonly List<Rect> rectangles = [];

    public IReadOnlyList<Rect> Rectangles => rectangles;

    public bool IsEmpty => rectangles.Count == 0;

    /// <summary>The pixels that the rectangles cover, those in two of them twice.</summary>
    public float Area
    {
        get
        {
            var area = 0f;
            foreach (var rectangle in rectangles)
                area += AreaOf(rectangle);
            return area;
        }
    }

    public void Clear() => rectangles.Clear();

    /// <summary>Adds the whole pixels that a rectangle touches on the screen.</summary>
    public void Add(Rect rectangle)
    {
        rectangle = Snapped(rectangle.Intersect(Screen.Bounds));
        if (rectangle.IsEmpty)
            return;

        // Each join makes a larger rectangle, which may be worth joining with another one in turn.
        while (rectangles.Count > 0)
        {
            var nearest = Nearest(rectangle);
            if (Growth(rectangles[nearest], rectangle) > PassPixels && rectangles.Count < MostRectangles
                && !Overlapping(rectangle))
                break;
            rectangle = rectangles[nearest].Union(rectangle);
            rectangles.RemoveAt(nearest);
        }
        rectangles.Add(rectangle);
    }

    private bool Overlapping(Rect rectangle)
    {
        foreach (var other in rectangles)
        {
            if (other.Overlaps(rectangle))
                return true;
        }
        return false;
    }

    private int Nearest(Rect rectangle)
    {
        var nearest = 0;
        for (var i = 1; i < rectangles.Count; i++)
        {
            if (Growth(rectangles[i], rectangle) < Growth(rectangles[nearest], rectangle))
                nearest = i;
        }
        return nearest;
    }

    /// <summary>The whole pixels that a rectangle touches.</summary>
    public static Rect Snapped(Rect rectangle) => rectangle.IsEmpty
        ? default
        : new Rect(
            new Vector2(MathF.Floor(rectangle.Min.X), MathF.Floor(rectangle.Min.Y)),
            new Vector2(MathF.Ceiling(rectangle.Max.X), MathF.Ceiling(rectangle.Max.Y)));

    /// <summary>The pixels that one pass over the union draws beyond those of a pass over each.</summary>
    private static float Growth(Rect a, Rect b) => AreaOf(a.Union(b)) - AreaOf(a) - AreaOf(b);

    private static float AreaOf(Rect rectangle) => rectangle.Width * rectangle.Height;
}
