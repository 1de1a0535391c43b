using Engine.Rendering;
using SkiaSharp;

namespace Engine.Text;

/// <summary>A white glyph made for one size on screen, to be shown pixel for pixel.</summary>
internal sealed class GlyphSprite(Glyph glyph, float size, float shift, Rect box) : Sprite(glyph.Text, box.Size)
{
    /// <summary>The whole pixels that the picture takes, from the pen's pixel on the baseline.</summary>
    public Rect Box => box;

    public static GlyphSprite Of(Glyph glyph, float size, float shift)
    {
        var (min, max) = (glyph.Ink.Min * size, glyph.Ink.Max * size);
        // Hinting may move an edge up or down to the next row.
        var (bottom, top) = (MathF.Floor(min.Y) - 1f, MathF.Ceiling(max.Y) + 1f);
        return new(glyph, size, shift, new Rect(MathF.Floor(min.X + shift), bottom, MathF.Ceiling(max.X + shift), top));
    }

    public override void Paint(Span<ByteColor> pixels, int width, int height) =>
        SkiaPainter.Paint(pixels, width, height, Size, Draw);

    private void Draw(SKCanvas canvas)
    {
        // Slight hinting aligns only the horizontal strokes with the pixels, which leaves the spacing even.
        using var font = new SKFont(glyph.Typeface, size) { Hinting = SKFontHinting.Slight, Subpixel = true };
        // Skia thickens or thins a glyph for the colour it is drawn in, and grey is neutral for one that is tinted later.
        using var whiten = SKColorFilter.CreateBlendMode(SKColors.White, SKBlendMode.SrcIn);
        using var paint = new SKPaint { Color = SKColors.Gray, ColorFilter = whiten, IsAntialias = true };
        canvas.DrawText(glyph.Text, shift - box.Min.X, box.Max.Y, SKTextAlign.Left, font, paint);
    }
}
