using System.Runtime.InteropServices;
using Engine.UI;

namespace Common.UI;

/// <summary>Outlines a graphic with a ring of coloured copies behind it.</summary>
public sealed class AdvancedOutline : TriangleListEffect
{
    public Color color = Color.Black with { A = 0.5f };

    /// <summary>The copies are offset by its square.</summary>
    public float radius = 1f;

    /// <summary>The whole part is the number of copies; the fraction turns the ring by that share of one step.</summary>
    public float pattern = 8f;

    public bool useGraphicAlpha = true;

    private Graphic? graphicCache;

    public Graphic Graphic => graphicCache ??= SceneObject.Require<Graphic>();

    protected override bool HasEffect => color.A >= Scalar.Epsilon;

    protected override void Rework(List<GraphicVertex> verts)
    {
        var (count, turn, length) = ((int)pattern, pattern % 1f, verts.Count);
        ByteColor outline = useGraphicAlpha ? color with { A = color.A * Graphic.Color.A } : color;
        for (var k = 0; k < count; k++)
        {
            // The last block is always the untouched graphic: it is copied on before it becomes part of the outline.
            for (var i = 0; i < length; i++)
                verts.Add(verts[k * length + i]);

            var (sin, cos) = MathF.SinCos(MathF.Tau / count * (turn + k));
            var offset = new Vector3(sin * radius, cos * radius, Scalar.Epsilon) * radius;
            foreach (ref var vertex in CollectionsMarshal.AsSpan(verts).Slice(k * length, length))
                vertex = vertex with { Position = vertex.Position + offset, Color = outline };
        }
    }
}
