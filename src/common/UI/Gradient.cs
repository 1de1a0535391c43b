/*
 * Colours a triangle list in two passes: the first measures the bounds of the vertices, the second
 * turns each vertex's place in those bounds into a colour. The measured fields hold for one run
 * only, so MeasureBounds has to come before ColorAt in Rework.
 */
using System.Runtime.InteropServices;
using Engine.UI;

namespace Common.UI;

/// <summary>Colours a graphic's vertices by where they lie within its bounds. They keep their alpha.</summary>
public sealed class Gradient : TriangleListEffect
{
    public Style style;
    public ColorGradient gradient = new(Color.White, Color.White);

    private Vector2 min;
    private Vector2 max;
    private Vector2 normalizer;

    public enum Style
    {
        Horizontal,
        Vertical,
        Diagonal,
        Codiagonal,
        Radial,
        XYRadius2RGB,
    }

    protected override void Rework(List<GraphicVertex> verts)
    {
        MeasureBounds(verts);
        // Checked before the loop because the last arm of ColorAt takes whatever style is left, so
        // an undefined one would pass as XYRadius2RGB.
        if (!Enum.IsDefined(style))
            throw new NotImplementedException($"{nameof(Style)} = {style}");

        foreach (ref var vertex in CollectionsMarshal.AsSpan(verts))
        {
            ByteColor color = ColorAt((vertex.Position.AsVector2() - min) * normalizer);
            vertex.Color = color with { A = vertex.Color.A };
        }
    }

    private void MeasureBounds(List<GraphicVertex> verts)
    {
        min = max = verts.Count == 0 ? Vector2.Zero : verts[0].Position.AsVector2();
        foreach (var vertex in verts)
            (min, max) = (Vector2.Min(min, vertex.Position.AsVector2()), Vector2.Max(max, vertex.Position.AsVector2()));
        // A side shorter than one unit counts as one, which avoids a division by zero. A graphic
        // 0.5 wide thus reaches a share of only 0.5.
        normalizer = Vector2.One / Vector2.Max(Vector2.One, max - min);
    }

    private Color ColorAt(Vector2 share)
    {
        // The distance is 0 at the centre and 1 at the middle of a side, but about 1.41 at a
        // corner.
        var (u, v, distance) = (share.X, share.Y, Vector2.Distance(2f * share, Vector2.One));
        return style switch
        {
            Style.Horizontal => gradient.Evaluate(u),
            Style.Vertical => gradient.Evaluate(v),
            Style.Diagonal => gradient.Evaluate((u + v) / 2f),
            Style.Codiagonal => gradient.Evaluate((u + 1f - v) / 2f),
            Style.Radial => gradient.Evaluate(distance),
            _ => new Color(u, v, distance),
        };
    }
}
