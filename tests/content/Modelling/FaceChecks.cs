using Engine.Rendering;

namespace Tests.ContentTests;

/// <summary>
/// Finds faces of one mesh that lie in one plane, face the same way and cover each other. The depth buffer cannot tell
/// which of two such faces is in front, so the picture of them depends on the order of drawing and shows broken stripes.
/// Faces that meet back to back do not fight, since the back faces are culled.
/// </summary>
internal static class FaceChecks
{
    /// <summary>
    /// Faces nearer to each other than this, in world units, may fight. The room's camera sees its meshes from up to about
    /// 25 away through a 24-bit depth buffer whose near plane is at 0.3, where one step of depth is z² / (near · 2²⁴),
    /// about 0.00012; the transform and the interpolation of depth round by a few steps more.
    /// </summary>
    public const float DepthGap = 5e-4f;

    /// <summary>The rounding of float coordinates, as a share of a mesh's extent, which may part faces of one plane.</summary>
    private const float Rounding = 1e-6f;

    /// <summary>Faces leaning further than this apart meet along a line rather than cover each other.</summary>
    private static readonly float Lean = float.DegreesToRadians(0.5f);

    /// <summary>From a cell to each of its neighbours in four dimensions, and to itself.</summary>
    private static readonly Vector4[] Steps =
    [
        .. Enumerable.Range(0, 81).Select(i => new Vector4(i % 3, i / 3 % 3, i / 9 % 3, i / 27) - Vector4.One),
    ];

    /// <summary>Where two faces of the mesh fight, which way they face, and their colours.</summary>
    public readonly record struct Fight(Vector3 At, Vector3 Facing, ByteColor First, ByteColor Second)
    {
        public override string ToString() =>
            $"({At.X:0.###}, {At.Y:0.###}, {At.Z:0.###}) facing ({Facing.X:0.##}, {Facing.Y:0.##}, {Facing.Z:0.##}), {Hex(First)} and {Hex(Second)}";

        private static string Hex(ByteColor color) => $"#{color.R:X2}{color.G:X2}{color.B:X2}";
    }

    /// <summary>
    /// Pairs of triangles whose planes lie within <see cref="DepthGap"/>, facing the same way, and whose overlap is wider
    /// than that gap; triangles that only touch along an edge or at a corner are left alone.
    /// </summary>
    public static List<Fight> Fights(this Geometry geometry)
    {
        var bounds = geometry.Bounds;
        var tolerance = DepthGap + Rounding * bounds.Size.Length();
        var faces = Faces(geometry, bounds.Center, tolerance);

        // Faces go into cells by their normal and their plane's distance from the mesh's centre. Two normals that are
        // less than the lean apart differ by less than a cell in each component, and the distances of two such planes
        // through one spot differ by less than the lean times the mesh's radius, so a fight lies within neighbouring cells.
        var radius = bounds.Size.Length() / 2f;
        var (normalCell, distanceCell) = (Lean, tolerance + Lean * radius);
        var cells = new Dictionary<Vector4, List<int>>();
        for (var i = 0; i < faces.Count; i++)
        {
            var key = CellOf(faces[i]);
            if (!cells.TryGetValue(key, out var cell))
                cells[key] = cell = [];
            cell.Add(i);
        }

        var fights = new List<Fight>();
        for (var i = 0; i < faces.Count; i++)
        {
            foreach (var j in Steps.SelectMany(step => cells.GetValueOrDefault(CellOf(faces[i]) + step) ?? []))
            {
                if (j > i && Overlap(faces[i], faces[j], tolerance) is { } at)
                    fights.Add(new Fight(at, faces[i].Normal, faces[i].Color, faces[j].Color));
            }
        }

        return fights;

        // Adding zero turns a -0 into a 0, which the cells' keys would otherwise tell apart.
        Vector4 CellOf(Face face)
        {
            var (normal, distance) = (face.Normal / normalCell, face.Distance / distanceCell);
            return new Vector4(MathF.Floor(normal.X), MathF.Floor(normal.Y), MathF.Floor(normal.Z), MathF.Floor(distance)) + Vector4.Zero;
        }
    }

    private static List<Face> Faces(Geometry geometry, Vector3 center, float tolerance)
    {
        var faces = new List<Face>(geometry.Indices.Length / 3);
        foreach (var triangle in geometry.Indices.Chunk(3))
        {
            Vector3[] corners = [.. triangle.Select(corner => geometry.Positions[corner])];
            var facing = Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]);
            var longest = MathF.Sqrt(corners.Select((corner, k) => Vector3.DistanceSquared(corner, corners[(k + 1) % 3])).Max());
            // A sliver thinner than the gap shows no face of its own.
            if (facing.Length() / longest < tolerance)
                continue;

            var normal = Vector3.Normalize(facing);
            var color = geometry.Colors?[triangle[0]] ?? new ByteColor(255, 255, 255, 255);
            faces.Add(new Face(corners, normal, Vector3.Dot(normal, corners[0] - center), facing.Length() / 2f, color));
        }

        return faces;
    }

    /// <summary>A point of the overlap of two faces that fight, or null if they do not.</summary>
    private static Vector3? Overlap(Face first, Face second, float tolerance)
    {
        var reach = new Vector3(tolerance);
        var apart = Vector3.GreaterThanAny(first.Min, second.Max + reach) || Vector3.GreaterThanAny(second.Min, first.Max + reach);
        if (apart || Vector3.Dot(first.Normal, second.Normal) < MathF.Cos(Lean))
            return null;

        // The overlap lies within the smaller face, so it is as near to the larger one's plane as the smaller's corners.
        var (large, small) = first.Area >= second.Area ? (first, second) : (second, first);
        var level = Vector3.Dot(large.Normal, large.Corners[0]);
        if (small.Corners.Any(corner => MathF.Abs(Vector3.Dot(large.Normal, corner) - level) > tolerance))
            return null;

        // Both are anticlockwise seen along the larger one's normal, in a frame in its plane.
        var across = Vector3.Normalize(Vector3.Cross(large.Normal, MathF.Abs(large.Normal.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
        var up = Vector3.Cross(large.Normal, across);
        Vector2 Flat(Vector3 point) => new(Vector3.Dot(point - large.Corners[0], across), Vector3.Dot(point - large.Corners[0], up));
        var clipped = Clip([.. small.Corners.Select(Flat)], [.. large.Corners.Select(Flat)]);
        if (clipped.Count < 3)
            return null;

        var (area, perimeter, middle) = (0f, 0f, Vector2.Zero);
        for (var k = 0; k < clipped.Count; k++)
        {
            var (from, to) = (clipped[k], clipped[(k + 1) % clipped.Count]);
            area += (from.X * to.Y - to.X * from.Y) / 2f;
            perimeter += Vector2.Distance(from, to);
            middle += from / clipped.Count;
        }

        // Twice the area over the perimeter is the width of a strip; a touch along an edge has none.
        if (!(2f * area > tolerance * perimeter))
            return null;

        return large.Corners[0] + across * middle.X + up * middle.Y;
    }

    /// <summary>Cuts a convex polygon down to what lies within an anticlockwise triangle.</summary>
    private static List<Vector2> Clip(List<Vector2> polygon, Vector2[] triangle)
    {
        for (var k = 0; k < 3 && polygon.Count > 0; k++)
        {
            var (from, to) = (triangle[k], triangle[(k + 1) % 3]);
            float Inside(Vector2 point) => (to.X - from.X) * (point.Y - from.Y) - (to.Y - from.Y) * (point.X - from.X);
            var kept = new List<Vector2>(polygon.Count + 1);
            for (var m = 0; m < polygon.Count; m++)
            {
                var (here, next) = (polygon[m], polygon[(m + 1) % polygon.Count]);
                var (hereSide, nextSide) = (Inside(here), Inside(next));
                if (hereSide >= 0f)
                    kept.Add(here);
                if (hereSide >= 0f != nextSide >= 0f)
                    kept.Add(Vector2.Lerp(here, next, hereSide / (hereSide - nextSide)));
            }

            polygon = kept;
        }

        return polygon;
    }

    private sealed record Face(Vector3[] Corners, Vector3 Normal, float Distance, float Area, ByteColor Color)
    {
        public Vector3 Min { get; } = Vector3.Min(Corners[0], Vector3.Min(Corners[1], Corners[2]));

        public Vector3 Max { get; } = Vector3.Max(Corners[0], Vector3.Max(Corners[1], Corners[2]));
    }
}
