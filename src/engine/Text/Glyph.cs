using System.Collections.Concurrent;
using SkiaSharp;

namespace Engine.Text;

/// <summary>A character's shape. Its measures are in ems and unhinted, so a text lays out the same at any size.</summary>
internal sealed class Glyph
{
    private const float MeasuringSize = 256f;

    // Pictures are painted side by side only while the window opens, and there are hundreds of glyphs: one lock each
    // is enough, where the default would keep one for every core.
    private readonly ConcurrentDictionary<(float Size, float Shift), GlyphSprite> sprites = new(concurrencyLevel: 1, capacity: 4);

    public Glyph(SKTypeface typeface, int codePoint)
    {
        Typeface = typeface;
        Text = char.ConvertFromUtf32(codePoint);
        using var font = new SKFont(typeface, MeasuringSize) { Hinting = SKFontHinting.None, LinearMetrics = true };
        Advance = font.MeasureText(Text, out var ink) / MeasuringSize;
        Ink = new Rect(new Vector2(ink.Left, -ink.Bottom) / MeasuringSize, new Vector2(ink.Right, -ink.Top) / MeasuringSize);
    }

    public SKTypeface Typeface { get; }

    public string Text { get; }

    public float Advance { get; }

    /// <summary>What the shape covers, from the pen's place on the baseline.</summary>
    public Rect Ink { get; }

    /// <summary>The picture for a size in pixels, with the pen moved right by a fraction of a pixel.</summary>
    public GlyphSprite SpriteAt(float size, float shift) =>
        sprites.GetOrAdd((size, shift), static (key, glyph) => GlyphSprite.Of(glyph, key.Size, key.Shift), this);
}
