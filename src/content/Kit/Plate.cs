/*
 * Draws a slab as one or two rounded rects: the lip's in a darker shade first, then the face over
 * it. Fill brings the lip and the corner to whole pixels. AddSlab then builds each rect from three
 * quads and the four quarters of a disc that the atlas holds at just the corner's pixel size.
 */
using Engine.Rendering;
using Engine.UI;

namespace Content.Kit;

/// <summary>The rounded slab that cards, buttons and bars are made of, with a darker lip that gives it thickness.</summary>
public sealed class Plate(float radius, float lip = 0f) : Graphic
{
    public override bool SnapsToPixels => true;

    protected override void Fill(VertexStream stream)
    {
        var scale = PixelsPerUnit;
        var whole = Snap(UIRect.Rect);
        var face = whole with { Min = whole.Min + new Vector2(0f, MathF.Round(lip * scale) / scale) };
        if (face.IsEmpty)
            return;

        // Half the shorter side is the limit, so a huge radius gives round ends: a face 22 high
        // gets a corner of 11. The small addition keeps a product such as 31.999 from being
        // floored to 31.
        var corner = MathF.Floor(Math.Min(radius, Math.Min(face.Width, face.Height) / 2f) * scale + 0.01f) / scale;
        // A strip two corners high is enough for the lip, as the face hides what lies above it.
        if (lip > 0f)
            AddSlab(stream, whole with { Max = new Vector2(whole.Max.X, whole.Min.Y + 2f * corner) }, corner, LipColor());
        AddSlab(stream, face, corner, Color);
    }

    // Pale slabs need less shade than bright ones to look equally thick.
    private Color LipColor() =>
        Color.Lerp(Color, Theme.Ink with { A = Color.A }, float.Lerp(0.32f, 0.13f, Math.Min(Color.R, Math.Min(Color.G, Color.B))));

    private void AddSlab(VertexStream stream, Rect rect, float corner, Color color)
    {
        var inner = rect.Grow(-corner);
        stream.AddQuad(new Rect(rect.Min.X, inner.Min.Y, rect.Max.X, inner.Max.Y), default, color);
        stream.AddQuad(new Rect(inner.Min.X, rect.Min.Y, inner.Max.X, inner.Min.Y), default, color);
        stream.AddQuad(new Rect(inner.Min.X, inner.Max.Y, inner.Max.X, rect.Max.Y), default, color);

        var pixels = 2 * (int)MathF.Round(corner * PixelsPerUnit);
        var disc = Atlas.Current.Place(DiscSprite.Solid, pixels, pixels);
        // Each side picks the same corner of the inner rect, the outer rect and the disc. Where
        // the quad runs backwards its texture rect does too, so the quarters still match.
        foreach (var side in (ReadOnlySpan<Vector2>)[Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One])
            stream.AddQuad(new Rect(At(inner, side), At(rect, side)), new Rect(disc.Center, At(disc, side)), color);

        static Vector2 At(Rect box, Vector2 side) => box.Min + box.Size * side;
    }
}
