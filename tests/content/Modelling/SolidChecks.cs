/*
 * Measures and checks triangle meshes for the content tests. Everything rests on Facing, the cross
 * product of two sides of a triangle: its direction tells front from back and its length gives the
 * area. VolumeUnder turns it into a signed volume, which is summed over the whole mesh for Volume
 * and over each connected piece in AssertClosedAndOutward. Corners are compared by position, not
 * by index, so vertices doubled for a crease or a colour still count as one point.
 */
using Engine.Rendering;

namespace Tests.ContentTests;

/// <summary>What must hold for anything made with the modelling kit.</summary>
internal static class SolidChecks
{
    public static IEnumerable<int[]> Triangles(this Geometry geometry) => geometry.Indices.Chunk(3);

    public static float Volume(this Geometry geometry) => geometry.Triangles().Sum(geometry.VolumeUnder);

    /// <summary>
    /// Without colours the lookup gives null, which equals no colour, so the area is zero.
    /// </summary>
    public static float AreaIn(this Geometry geometry, ByteColor color) =>
        geometry.Triangles().Where(triangle => triangle.All(corner => geometry.Colors?[corner] == color)).Sum(geometry.Area);

    public static void AssertClosedAndOutward(this Geometry geometry)
    {
        // Pairs each corner with the next, giving the directed edges a→b, b→c and c→a. In a closed
        // mesh the neighbour runs along the same edge backwards, so both directions must occur
        // equally often; at an open rim the reverse count is 0.
        var edges = geometry.Triangles()
            .SelectMany(triangle => triangle.Zip([triangle[1], triangle[2], triangle[0]]))
            .CountBy(edge => (From: geometry.Positions[edge.First], To: geometry.Positions[edge.Second]))
            .ToDictionary();
        Assert.DoesNotContain(edges, edge => edges.GetValueOrDefault((edge.Key.To, edge.Key.From)) != edge.Value);

        // A mesh turned wholly inside out also passes the edge check, so the sign of the volume
        // decides. It is taken piece by piece, as a small inverted piece would vanish in the total
        // of a large one.
        Assert.All(geometry.Pieces(), piece => Assert.True(piece.Sum(geometry.VolumeUnder) > 0f, "A piece is inside out."));
        // Written as "is not <" so that a NaN length fails too.
        Assert.DoesNotContain(geometry.Normals, normal => MathF.Abs(normal.Length() - 1f) is not < 0.001f);

        // A bevel folds a few slivers over in the hollow corners of an outline, where they are hidden.
        var folded = geometry.Triangles()
            .Where(triangle => Vector3.Dot(geometry.Facing(triangle), geometry.Normals[triangle[0]]) < 0f);
        Assert.InRange(folded.Sum(geometry.Area) / geometry.Triangles().Sum(geometry.Area), 0f, 0.01f);
    }

    private static IEnumerable<IEnumerable<int[]>> Pieces(this Geometry geometry)
    {
        // Maps a point to another point of its piece; following the links ends at the piece's
        // root, which links to itself. Only roots are ever relinked, so no cycle can form.
        var links = new Dictionary<Vector3, Vector3>();
        foreach (var triangle in geometry.Triangles())
        {
            foreach (var corner in triangle)
                links[Root(corner)] = Root(triangle[0]);
        }

        // Grouping has to wait until all triangles are linked, since a later one may still join
        // two pieces.
        return geometry.Triangles().GroupBy(triangle => Root(triangle[0]));

        Vector3 Root(int corner)
        {
            var point = geometry.Positions[corner];
            while (links.TryGetValue(point, out var next) && next != point)
                point = next;
            return point;
        }
    }

    private static float Area(this Geometry geometry, int[] triangle) => geometry.Facing(triangle).Length() / 2f;

    /// <summary>
    /// The signed volume of the tetrahedron between the triangle and the origin, negative if the
    /// triangle faces the origin. For (1,0,0), (0,1,0), (0,0,1) Facing is (1,1,1), which gives 1/6.
    /// Over a closed mesh the parts outside the solid cancel out, wherever it stands.
    /// </summary>
    private static float VolumeUnder(this Geometry geometry, int[] triangle) =>
        Vector3.Dot(geometry.Positions[triangle[0]], geometry.Facing(triangle)) / 6f;

    private static Vector3 Facing(this Geometry geometry, int[] triangle)
    {
        // Left unnormalised: the length is twice the triangle's area, which Area and VolumeUnder
        // both rely on.
        var origin = geometry.Positions[triangle[0]];
        return Vector3.Cross(geometry.Positions[triangle[1]] - origin, geometry.Positions[triangle[2]] - origin);
    }
}
