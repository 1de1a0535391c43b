using Engine.Rendering;
using Engine.UI;

namespace Engine.Text;

/// <summary>Writes lines as quads that lie on whole pixels, each with a picture painted for just those pixels.</summary>
/// <param name="size">The em, in units.</param>
internal readonly struct TextPen(VertexStream stream, float size, float pixelsPerUnit, Color labelColor)
{
    private const float SmallestEm = 2f;

    // Small letters look unevenly spaced when they start on whole pixels, so they are painted at fractions of one too.
    private const float SmallEmLimit = 32f;
    private const float SmallSteps = 4f;

    private float PixelsPerEm => size * pixelsPerUnit;

    /// <param name="start">The left end of the baseline, in units.</param>
    public void Write(ReadOnlySpan<Symbol> line, Vector2 start)
    {
        var origin = Vector2.Round(start * pixelsPerUnit);
        var pen = 0f;
        foreach (ref readonly var symbol in line)
        {
            var (at, em) = (origin with { X = origin.X + pen * PixelsPerEm }, symbol.Scale * PixelsPerEm);
            pen = TextFlow.Advance(pen, symbol);
            if (em < SmallestEm)
                continue;

            var color = symbol.Color is { } own ? own with { A = own.A * labelColor.A } : labelColor;
            if (symbol.Glyph != null)
                WriteGlyph(symbol.Glyph, at, em, color);
            else if (symbol.Sprite != null)
                WriteSprite(symbol.Sprite, at, em, color);
        }
    }

    private void WriteGlyph(Glyph glyph, Vector2 at, float em, Color color)
    {
        var steps = em < SmallEmLimit ? SmallSteps : 1f;
        var x = MathF.Round(at.X * steps) / steps;
        var pixel = at with { X = MathF.Floor(x) };
        var sprite = glyph.SpriteAt(MathF.Round(em * steps) / steps, x - pixel.X);
        AddQuad(sprite, pixel + sprite.Box.Min, sprite.Size, color);
    }

    private void WriteSprite(Sprite sprite, Vector2 at, float em, Color color)
    {
        var extent = Vector2.Round(sprite.Size / sprite.Size.Y * Symbol.SpriteHeight * em);
        AddQuad(sprite, Vector2.Round(at with { Y = at.Y + (Font.CapHeight * em - extent.Y) / 2f }), extent, color);
    }

    private void AddQuad(Sprite sprite, Vector2 corner, Vector2 extent, Color color) => stream.AddQuad(
        new Rect(corner / pixelsPerUnit, (corner + extent) / pixelsPerUnit),
        Atlas.Current.Place(sprite, (int)extent.X, (int)extent.Y),
        color);
}
