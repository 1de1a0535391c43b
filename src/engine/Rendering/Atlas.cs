namespace Engine.Rendering;

/// <summary>The one texture that all glyphs and icons share. Its first pixel is white, for untextured shapes.</summary>
public sealed class Atlas
{
    private const int FirstSide = 1024;
    private const int LargestSide = 4096;
    private const int Gutter = 1;
    private const int WhiteSide = 2;

    private readonly Dictionary<(Sprite Sprite, int Width, int Height), Rect> placed = [];
    private readonly List<Shelf> shelves = [];
    private ByteColor[] scratch = [];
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
        if (placed.TryGetValue((sprite, width, height), out var uv))
            return uv;

        (int X, int Y)? spot;
        while ((spot = Reserve(width, height)) == null)
            StartOver();

        var (x, y) = spot.Value;
        Paint(sprite, x, y, width, height);
        float side = Texture.Width;
        return placed[(sprite, width, height)] = new Rect(x / side, (y + height) / side, (x + width) / side, y / side);
    }

    private void Paint(Sprite sprite, int x, int y, int width, int height)
    {
        if (scratch.Length < width * height)
            scratch = new ByteColor[width * height];
        var pixels = scratch.AsSpan(0, width * height);
        pixels.Clear();
        sprite.Paint(pixels, width, height);
        for (var row = 0; row < height; row++)
            pixels.Slice(row * width, width).CopyTo(Texture.Pixels.AsSpan((y + row) * Texture.Width + x));
        Texture.MarkChanged(y, height);
    }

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
        shelves.Clear();
        Reserve(WhiteSide, WhiteSide);
        for (var row = 0; row < WhiteSide; row++)
            Texture.Pixels.AsSpan(row * Texture.Width, WhiteSide).Fill(Color.White);
        Texture.MarkChanged(0, Texture.Height);
    }

    private sealed record Shelf(int Top, int Height)
    {
        public int Used { get; set; }
    }
}
