/*
 * Builds the mesh from four corner fans, two triangles between the fan centres and a strip along
 * each side. Fill first fits the radii into the rect, then adds the corners, whose vertex indices
 * the middle and the strips reuse. With smooth edges, each arc is drawn in by a pixel and gets a
 * rim that fades to transparent. Corners are numbered counterclockwise from the right top, while
 * each arc runs clockwise.
 */
using Engine.UI;

namespace Common.UI;

/// <summary>A filled rectangle with rounded corners, whose arcs fade out over about a pixel.</summary>
public sealed class RoundedRect : Graphic
{
    private const float halfPi = MathF.PI / 2f;
    private const float quarterPi = MathF.PI / 4f;
    private const float radiusMin = 0.001f;
    private const int RT = 0;
    private const int LT = 1;
    private const int LB = 2;
    private const int RB = 3;
    private const int CornerCount = 4;

    /// <summary>
    /// Signs that lead from the centre to each corner, in the order of the indices above.
    /// </summary>
    private static readonly Vector2[] Outward = [new(1f, 1f), new(-1f, 1f), new(-1f, -1f), new(1f, -1f)];

    public bool smoothEdge = true;

    /// <summary>One value for all corners, or four: right top, left top, left bottom, right bottom.</summary>
    public float[] radius = [0f];

    /// <summary>
    /// Set at the start of Fill; the segment count and the width of the fade depend on it.
    /// </summary>
    private float unitsPerPixel = 1f;

    public bool IsSameRadius => radius.Length == 1;

    /// <summary>Shows from the next rebuild on.</summary>
    public void SetRadius(float commonRadius) => Store(commonRadius);

    /// <inheritdoc cref="SetRadius(float)"/>
    public void SetRadius(float rightTop, float leftTop, float leftBottom, float rightBottom) =>
        Store(rightTop, leftTop, leftBottom, rightBottom);

    /// <summary>
    /// Grows with the root of the radius in pixels and is at least 1. A radius of 100 pixels gives
    /// 10 * 0.785 = 7.85, hence 7 + 1 = 8 segments.
    /// </summary>
    public int RadiusToSegmentsCount(float radius) => (int)(MathF.Sqrt(radius / unitsPerPixel) * quarterPi) + 1;

    protected override void Fill(VertexStream stream)
    {
        unitsPerPixel = 1f / PixelsPerUnit;
        Span<float> radii = stackalloc float[CornerCount];
        FitRadii(radii, UIRect.Size);

        Span<Corner> corners = stackalloc Corner[CornerCount];
        for (var k = 0; k < CornerCount; k++)
            corners[k] = AddCorner(stream, k, radii[k]);

        stream.AddTriangle(corners[LB].Center, corners[LT].Center, corners[RT].Center);
        stream.AddTriangle(corners[RT].Center, corners[RB].Center, corners[LB].Center);
        for (var k = 0; k < CornerCount; k++)
        {
            // For k = 0 this is the top side: the right top arc begins at its upper end, and the
            // left top arc ends at its upper end.
            var (from, to) = (corners[k], corners[(k + 1) % CornerCount]);
            stream.AddTriangle(from.Center, to.Center, from.First);
            stream.AddTriangle(from.First, to.Last, to.Center);
        }
    }

    private static void ShareSide(ref float first, ref float second, float side)
    {
        // Shrinks both radii by the same factor if they do not fit: 60 and 40 on a side of 50
        // become 30 and 20.
        var sum = first + second;
        if (sum > side)
            (first, second) = (first * side / sum, second * side / sum);
    }

    /// <summary>The direction at a share of a corner's arc, which runs clockwise.</summary>
    private static Vector2 Direction(int k, float share)
    {
        // The angle is measured clockwise from straight up, hence the sine for x. Corner 0 runs
        // from up to right, corner 1 from left to up.
        var (sin, cos) = MathF.SinCos((share - k) * halfPi);
        return new Vector2(sin, cos);
    }

    private void Store(params ReadOnlySpan<float> values)
    {
        // The array's length also decides IsSameRadius, so it is replaced when the count of values
        // changes.
        if (radius.Length != values.Length)
            radius = new float[values.Length];
        values.CopyTo(radius);
    }

    private void FitRadii(Span<float> radii, Vector2 size)
    {
        // The array needs one value or at least four; with any other length the index runs out of
        // range.
        for (var k = 0; k < CornerCount; k++)
            radii[k] = radius[IsSameRadius ? 0 : k];
        // The later calls only make radii smaller, so a side that already fits still fits
        // afterwards.
        ShareSide(ref radii[RT], ref radii[LT], size.X);
        ShareSide(ref radii[LB], ref radii[RB], size.X);
        ShareSide(ref radii[LT], ref radii[LB], size.Y);
        ShareSide(ref radii[RB], ref radii[RT], size.Y);
    }

    private Corner AddCorner(VertexStream stream, int k, float arcRadius)
    {
        var next = stream.VertexCount;
        var point = UIRect.Rect.Center + Outward[k] * UIRect.Size / 2f;
        if (arcRadius <= radiusMin)
        {
            // One vertex serves as the centre and both ends of the arc, so the triangles between
            // them have no area.
            stream.AddVertex(point, Color);
            return new Corner(next, next, next);
        }

        var arc = new Arc(k, point - Outward[k] * arcRadius, arcRadius, RadiusToSegmentsCount(arcRadius));
        // The fan has to come before the rim: it adds the centre at next and the arc from next + 1
        // on, and the rim refers to these.
        AddFan(stream, arc);
        if (smoothEdge)
            AddRim(stream, arc, next + 1);
        return new Corner(next, next + 1, next + arc.Segments + 1);
    }

    private void AddFan(VertexStream stream, Arc arc)
    {
        var center = stream.VertexCount;
        // Unequal corners can have their arc centres beyond each other; further out, the middle does not fold over.
        stream.AddVertex(arc.PointAt(0.5f, IsSameRadius ? 0f : arc.Radius / 2f), Color);
        // Only the inner points of the arc are drawn in; its two ends keep the full radius to meet
        // the straight sides.
        var innerRadius = smoothEdge ? arc.Radius - unitsPerPixel : arc.Radius;
        for (var i = 0; i <= arc.Segments; i++)
        {
            stream.AddVertex(arc.PointAt((float)i / arc.Segments, i == 0 || i == arc.Segments ? arc.Radius : innerRadius), Color);
            if (i < arc.Segments)
                stream.AddTriangle(center, center + i + 1, center + i + 2);
        }
    }

    private void AddRim(VertexStream stream, Arc arc, int firstOfArc)
    {
        // Rim points lie midway between arc points, where the tangents of the full circle at both
        // neighbours meet. A single segment gives 1.41 times the radius, the corner of the rect
        // itself.
        var (firstOfRim, distance) = (stream.VertexCount, arc.Radius / MathF.Cos(quarterPi / arc.Segments));
        for (var i = 0; i < arc.Segments; i++)
        {
            stream.AddVertex(arc.PointAt((i + 0.5f) / arc.Segments, distance), Color with { A = 0f });
            stream.AddTriangle(firstOfArc + i + 1, firstOfArc + i, firstOfRim + i);
            // Fills the gap between two neighbouring rim points, which share arc point i. The
            // first rim point has none before it.
            if (i > 0)
                stream.AddTriangle(firstOfArc + i, firstOfRim + i - 1, firstOfRim + i);
        }
    }

    /// <summary>The indices of a corner's centre vertex and of the two ends of its arc.</summary>
    private readonly record struct Corner(int Center, int First, int Last);

    private readonly record struct Arc(int CornerIndex, Vector2 Center, float Radius, int Segments)
    {
        public Vector2 PointAt(float share, float distance) => Center + Direction(CornerIndex, share) * distance;
    }
}
