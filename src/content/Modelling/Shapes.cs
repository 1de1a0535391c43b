namespace Content.Modelling;

/// <summary>
/// The white, closed solids that models start from; meant for <c>using static</c>. Primitives are centred on the origin with
/// their axis along y, and <c>sides</c> is the number of segments in a full circle.
/// </summary>
public static class Shapes
{
    private const int Sides = 24;
    private const int BallSides = 16;
    private const int TubeSides = 10;

    /// <summary>Spins a profile of (radius, height) knots, from the bottom up, about y. Open ends close flat.</summary>
    public static Solid Lathe(Knot[] profile, int sides = Sides) =>
        Spin(Curve.Through([.. OnAxis(profile[0]), .. profile, .. OnAxis(profile[^1])], closed: false, sides * 3 / 2), sides);

    /// <summary>Spins a closed outline that stays clear of the axis about y, as for a tyre or a rim.</summary>
    public static Solid Hoop(Knot[] outline, int sides = Sides)
    {
        var samples = Loop(outline, sides / 2);
        return Spin([.. samples, samples[0]], sides);
    }

    public static Solid Sphere(float radius, int sides = BallSides) =>
        Spin(Arc(Vector2.Zero, radius, -0.5f, 0.5f, (sides + 1) / 2), sides);

    public static Solid Ellipsoid(float radiusX, float radiusY, float radiusZ, int sides = BallSides) =>
        Sphere(1f, sides).Scale(radiusX, radiusY, radiusZ);

    /// <summary>The upper half of an ellipsoid, standing on y = 0.</summary>
    public static Solid Dome(float radius, float height, int sides = BallSides, int steps = 4)
    {
        Curve.Sample[] floor = [new(Vector2.Zero, Vector2.UnitX), new(Vector2.UnitX, Vector2.UnitX)];
        return Spin([.. floor, .. Arc(Vector2.Zero, 1f, 0f, 0.5f, steps)], sides).Scale(radius, height, radius);
    }

    /// <param name="height">From tip to tip.</param>
    public static Solid Capsule(float radius, float height, int sides = BallSides)
    {
        var (end, steps) = (new Vector2(0f, height / 2f - radius), (sides + 3) / 4);
        return Spin([.. Arc(-end, radius, -0.5f, 0f, steps), .. Arc(end, radius, 0f, 0.5f, steps)], sides);
    }

    public static Solid Cylinder(float radius, float height, float bevel = 0f, int sides = Sides) =>
        Cone(radius, radius, height, bevel, sides);

    public static Solid Cone(float bottomRadius, float topRadius, float height, float bevel = 0f, int sides = Sides) =>
        Lathe([Rim(bottomRadius, -height / 2f, bevel), Rim(topRadius, height / 2f, bevel)], sides);

    /// <summary>A ring lying flat.</summary>
    public static Solid Torus(float radius, float tubeRadius, int sides = Sides, int tubeSides = 8) =>
        Spin(Arc(new Vector2(radius, 0f), tubeRadius, 0f, 2f, tubeSides), sides);

    /// <summary>A box with rounded edges.</summary>
    /// <param name="steps">Segments in each rounded edge; 1 is a softly shaded chamfer.</param>
    public static Solid Box(float width, float height, float depth, float rounding, int steps = 2)
    {
        var core = Vector3.Max(new Vector3(width, height, depth) / 2f - new Vector3(rounding), Vector3.Zero);
        var quarter = steps + 1;
        return Skin.Over(2 * quarter + 2, 4 * quarter, (ring, side) =>
        {
            var isUpper = ring > quarter;
            var up = isUpper ? 1f : -1f;
            if (ring == 0 || ring > 2 * quarter)
                return new Vertex(Vector3.UnitY * up * (core.Y + rounding), Vector3.UnitY * up);

            var corner = side / quarter;
            var (sin, cos) = float.SinCosPi((ring - (isUpper ? 2 : 1) - steps) / (2f * steps));
            var normal = Around(new Vector2(cos, sin), side - corner, 4 * steps);
            var signs = new Vector3(corner is 0 or 3 ? 1f : -1f, up, corner < 2 ? 1f : -1f);
            return new Vertex(core * signs + normal * rounding, normal);
        });
    }

    /// <summary>Gives a simple outline in x and y a depth along z. The bevel swells the rim beyond the outline.</summary>
    public static Solid Extrude(Knot[] outline, float depth, float bevel = 0f, int sides = Sides, int steps = 2)
    {
        var samples = Loop(outline, sides);
        var edge = new Vector2(0f, depth / 2f - bevel);
        List<Curve.Sample> rim = [.. Arc(-edge, bevel, -0.5f, 0f, steps), .. Arc(edge, bevel, 0f, 0.5f, steps)];
        var wall = Skin.Over(rim.Count, samples.Count, (ring, side) => new Vertex(
            new Vector3(samples[side].Position + samples[side].Normal * rim[ring].Position.X, -rim[ring].Position.Y),
            new Vector3(samples[side].Normal * rim[ring].Normal.X, -rim[ring].Normal.Y)));

        Vector2[] points = [.. samples.Select(sample => sample.Position)];
        var back = new Solid(
            [.. points.Select(point => new Vertex(new Vector3(point, rim[^1].Position.Y), Vector3.UnitZ))],
            [.. Polygon.Triangulate(points)]);
        return Merge(wall, back, back.Scale(1f, 1f, -1f));
    }

    /// <summary>A tube with round ends that runs smoothly through the points.</summary>
    /// <param name="steps">Segments between two neighbouring points.</param>
    public static Solid Sweep(PathPoint[] path, int sides = TubeSides, int steps = 4) =>
        Tube.Along(path, sides, path.Length == 2 ? 1 : steps);

    /// <summary>A straight tube with round ends.</summary>
    public static Solid Rod(PathPoint from, PathPoint to, int sides = TubeSides) => Sweep([from, to], sides);

    /// <summary>The outline of a star or a cog, with a tip pointing up.</summary>
    public static Knot[] Star(int tips, float outerRadius, float innerRadius, float rounding = 0f) =>
    [
        .. Enumerable.Range(0, tips * 2).Select(i =>
        {
            var (sin, cos) = float.SinCosPi((float)i / tips);
            return new Knot(new Vector2(-sin, cos) * (i % 2 == 0 ? outerRadius : innerRadius), rounding);
        }),
    ];

    public static Solid Merge(params IEnumerable<Solid> solids) => Solid.Merge([.. solids]);

    private static Knot Rim(float radius, float height, float bevel) => (radius, height, radius == 0f ? 0f : bevel);

    private static Knot[] OnAxis(Knot end) => end.Position.X == 0f ? [] : [(0f, end.Position.Y, 0f)];

    private static List<Curve.Sample> Loop(Knot[] outline, int sides) => Curve.Through(
        Polygon.IsClockwise([.. outline.Select(knot => knot.Position)]) ? [.. outline.Reverse()] : outline, closed: true, sides);

    /// <summary>Angles are half turns, which makes the quarter points exact, so that poles and seams close.</summary>
    private static List<Curve.Sample> Arc(Vector2 center, float radius, float from, float to, int steps) =>
    [
        .. Enumerable.Range(0, steps + 1).Select(step =>
        {
            var (sin, cos) = float.SinCosPi(from + (to - from) * step / steps);
            return new Curve.Sample(center + new Vector2(cos, sin) * radius, new Vector2(-sin, cos));
        }),
    ];

    private static Solid Spin(List<Curve.Sample> profile, int sides) => Skin.Over(profile.Count, sides, (ring, side) =>
        new Vertex(Around(profile[ring].Position, side, sides), Around(profile[ring].Normal, side, sides)));

    private static Vector3 Around(Vector2 point, int side, int sides)
    {
        var (sin, cos) = float.SinCosPi(2f * side / sides);
        return new Vector3(point.X * cos, point.Y, point.X * sin);
    }
}
