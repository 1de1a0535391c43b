/*
 * Builds RoundedRect graphics on a fresh canvas and reads the vertices and triangles from their
 * Stream. The cases pin the vertex count per corner, the shrinking of radii that do not fit, and
 * the rebuild that a new radius waits for.
 */
using Common.UI;

namespace Tests.CommonTests;

public sealed class RoundedRectTests : WidgetTest
{
    [Theory]
    [InlineData(0.001f, true, 1)]
    [InlineData(16f, false, 4 + 2)]
    [InlineData(100f, true, 2 * 8 + 2)]
    public void The_radius_in_pixels_decides_the_vertices_of_a_corner(float radius, bool smoothEdge, int perCorner)
    {
        using var app = Start();
        var graphic = Box(400f, 400f).Add(new RoundedRect { radius = [radius], smoothEdge = smoothEdge });
        Assert.Equal(4 * perCorner, graphic.Stream.VertexCount);
    }

    [Fact]
    public void Radii_shrink_to_fit_and_the_triangles_cover_the_shape_once()
    {
        using var app = Start();
        // A height of 40 leaves room for a radius of 20, so the asked 30 shrinks and the first
        // corner's centre lies at (50 - 20, 20 - 20) = (30, 0).
        var stream = Box(100f, 40f).Add(new RoundedRect { radius = [30f], smoothEdge = false }).Stream;

        // Overlapping triangles would push this sum above the area of the outline, and gaps would
        // pull it below.
        var area = stream.Indices.Select(index => stream.Vertices[index].Position).Chunk(3)
            .Sum(corners => Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]).Length() / 2f);

        AssertNear(30f, 0f, stream.Vertices[0].Position.AsVector2());
        // A middle of 60 by 40, plus sixteen triangles with two sides of 20, four for each corner.
        Assert.Equal(60f * 40f + 16 * 20f * 20f * MathF.Sin(MathF.Tau / 16) / 2f, area, 0.1f);
    }

    [Fact]
    public void Four_radii_show_at_the_next_rebuild_with_their_centres_moved_out()
    {
        using var app = Start();
        var graphic = Box(100f, 100f).Add<RoundedRect>();
        Assert.Equal(4, graphic.Stream.VertexCount);

        // SetRadius alone leaves the built stream as it is; the four vertices change only after
        // MarkDirty.
        graphic.SetRadius(0f, 20f, 0f, 0f);
        Assert.Equal(4, graphic.Stream.VertexCount);

        graphic.MarkDirty();
        // The plain centre would be (-30, 30) and the arc's middle is (-44.142, 44.142); the
        // expected point lies halfway between them.
        AssertNear(-37.071f, 37.071f, graphic.Stream.Vertices[1].Position.AsVector2());
        Assert.Equal(4, graphic.Stream.Vertices.Count(vertex => vertex.Color.A == 0));
    }
}
