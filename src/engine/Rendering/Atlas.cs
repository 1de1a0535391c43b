using System.Buffers;
using System.Collections.Concurrent;

namespace Engine.Rendering;

/// <summary>The one texture that all glyphs and icons share. Its first pixel is white, for untextured shapes.</summary>
public sealed class Atlas
{
    private const int FirstSide = 1024;
    private const int LargestSide = 4096;
    private const int Gutter = 1;
    private const int WhiteSide = 2;

    private readonly Dictionary<(Sprite Sprite, int Width, int Height), Placement> placed = [];
    private readonly List<Shelf> shelves = [];
    private readonly List<Placement> unpainted = [];
    private bool isHolding;
    private long resetFrame = -1;

    public Atlas() => Reset();

    public static Atlas Current => PerRun<Atlas>.Value;

    /// <summary>Replaced by a larger one when a single frame needs more room than it has.</summary>
    public Texture Texture { get; private set; } = new(FirstSide, FirstSide);

    /// <summary>Grows when the atlas has filled up and started over; places given before that are void.</summary>
    public int Generation { get; private set; }

    /// <summary>
    /// The texture coordinates of a sprite painted at a size in pixels: Min at its lower left corner, Max at its upper right.
    /// </summary>
    public Rect Place(Sprite sprite, int width, int height)
    {
        (width, height) = (Math.Clamp(width, 1, FirstSide / 2), Math.Clamp(height, 1, FirstSide / 2));
        if (placed.TryGetValue((sprite, width, height), out var place))
            return UvOf(place);

        (int X, int Y)? spot;
        while ((spot = Reserve(width, height)) == null)
            StartOver();

        place = new Placement(sprite, spot.Value.X, spot.Value.Y, width, height);
        unpainted.Add(place);
        if (!isHolding)
            PaintHeld();
        return UvOf(placed[(sprite, width, height)] = place);
    }

    /// <summary>Takes over what another run has painted, as far as there is room.</summary>
    public void CopyFrom(Atlas other)
    {
        foreach (var (key, source) in other.placed)
        {
            if (placed.ContainsKey(key) || Reserve(source.Width, source.Height) is not var (x, y))
                continue;
            var copy = placed[key] = source with { X = x, Y = y };
            for (var row = 0; row < copy.Height; row++)
                other.RowOf(source, row).CopyTo(RowOf(copy, row));
            Texture.MarkChanged(copy.Y, copy.Height);
        }
    }

    /// <summary>
    /// Puts off the painting of what is placed until <see cref="PaintHeld"/>. A screen that opens brings dozens of new
    /// pictures at once, which one core cannot paint within a frame.
    /// </summary>
    internal void HoldPainting() => isHolding = true;

    internal void PaintHeld()
    {
        isHolding = false;
        if (unpainted.Count == 0)
            return;

        if (unpainted.Count == 1)
            Paint(unpainted[0]);
        else
            Parallel.ForEach(Partitioner.Create(unpainted, loadBalance: true), Paint);
        foreach (var place in unpainted)
            Texture.MarkChanged(place.Y, place.Height);
        unpainted.Clear();
    }

    private void Paint(Placement place)
    {
        var (sprite, _, _, width, height) = place;
        using var scratch = MemoryPool<ByteColor>.Shared.Rent(width * height);
        var pixels = scratch.Memory[..(width * height)];
        pixels.Span.Clear();
        Log.Guard(() => sprite.Paint(pixels.Span, width, height));
        for (var row = 0; row < height; row++)
            pixels.Span.Slice(row * width, width).CopyTo(RowOf(place, row));
    }

    private Span<ByteColor> RowOf(Placement place, int row) =>
        Texture.Pixels.AsSpan((place.Y + row) * Texture.Width + place.X, place.Width);

    private Rect UvOf(Placement place) => new(
        new Vector2(place.X, place.Y + place.Height) / Texture.Width,
        new Vector2(place.X + place.Width, place.Y) / Texture.Width);

    private (int X, int Y)? Reserve(int width, int height)
    {
        (width, height) = (width + Gutter, height + Gutter);
        var shelf = shelves.Find(each => height <= each.Height && height * 3 >= each.Height * 2 && each.Used + width <= Texture.Width);
        if (shelf == null)
        {
            var top = shelves.Count == 0 ? 0 : shelves[^1].Top + shelves[^1].Height;
            if (top + height > Texture.Height)
                return null;
            shelves.Add(shelf = new Shelf(top, height));
        }
        shelf.Used += width;
        return (shelf.Used - width, shelf.Top);
    }

    private void StartOver()
    {
        if (resetFrame == Clock.FrameCount && Texture.Width < LargestSide)
            Texture = new Texture(Texture.Width * 2, Texture.Height * 2);
        resetFrame = Clock.FrameCount;
        Array.Clear(Texture.Pixels);
        Generation++;
        Reset();
    }

    private void Reset()
    {
        placed.Clear();
        unpainted.Clear();
        shelves.Clear();
        Reserve(WhiteSide, WhiteSide);
        for (var row = 0; row < WhiteSide; row++)
            Texture.Pixels.AsSpan(row * Texture.Width, WhiteSide).Fill(Color.White);
        Texture.MarkChanged(0, Texture.Height);
    }

    private sealed record Placement(Sprite Sprite, int X, int Y, int Width, int Height);

    private sealed record Shelf(int Top, int Height)
    {
        public int Used { get; set; }
    }
}
