/*
 * Builds a round-ended tube from a few path points by laying rings along a curve and skinning
 * them. Smoothed fills in points between the given ones, Rings gives each a direction and a
 * crosswise bearing, and Dome adds shrinking rings at both ends. Along joins them in order from
 * tip to tip for Skin.Over.
 */
namespace Content.Modelling;

/// <summary>Sweeps a circle along a smooth path.</summary>
internal static class Tube
{
    /// <param name="Lean">The sine of the angle by which the surface faces along the path.</param>
    private readonly record struct Ring(Vector3 Center, float Radius, Vector3 Along, Vector3 Across, float Lean);

    public static Solid Along(PathPoint[] path, int sides, int steps)
    {
        var body = Rings(Smoothed(path, steps));
        var domeSteps = Math.Max(sides / 4, 2);
        // Dome counts outwards from the body, so the first one is reversed to keep the rings in
        // path order.
        Ring[] rings = [.. Dome(body[0], -1f, domeSteps).Reverse(), .. body, .. Dome(body[^1], 1f, domeSteps)];
        return Skin.Over(rings.Length, sides, (index, side) =>
        {
            var ring = rings[index];
            var (sin, cos) = float.SinCosPi(2f * side / sides);
            var outwards = ring.Across * cos + Vector3.Cross(ring.Across, ring.Along) * sin;
            var normal = outwards * MathF.Sqrt(1f - ring.Lean * ring.Lean) + ring.Along * ring.Lean;
            return new Vertex(ring.Center + outwards * ring.Radius, normal);
        });
    }

    /// <summary>A Catmull-Rom spline through the points, with the radius in w.</summary>
    private static Vector4[] Smoothed(PathPoint[] path, int steps)
    {
        Vector4[] inner = [.. path.Select(point => new Vector4(point.Position, point.Radius))];
        // A mirrored point past each end gives the outer spans the four neighbours the spline
        // needs. The path must have at least two points.
        Vector4[] points = [2f * inner[0] - inner[1], .. inner, 2f * inner[^1] - inner[^2]];
        return
        [
            .. Enumerable.Range(0, (path.Length - 1) * steps).Select(i =>
            {
                // Three points at 2 steps give t = 0 and 0.5 in each of two spans; with the last
                // point added, that makes five.
                var (span, t) = (i / steps, (float)(i % steps) / steps);
                var (a, b, c, d) = (points[span], points[span + 1], points[span + 2], points[span + 3]);
                return b + 0.5f * t * (c - a + t * (2f * a - 5f * b + 4f * c - d + t * (3f * (b - c) + d - a)));
            }),
            inner[^1],
        ];
    }

    private static Ring[] Rings(Vector4[] points)
    {
        var rings = new Ring[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var change = points[Math.Min(i + 1, points.Length - 1)] - points[Math.Max(i - 1, 0)];
            var along = Vector3.Normalize(change.AsVector3());
            // Each ring takes its bearing from the one before, so the tube never twists.
            var bearing = i > 0 ? rings[i - 1].Across : MathF.Abs(along.Z) < 0.9f ? Vector3.UnitZ : Vector3.UnitX;
            var across = Vector3.Normalize(bearing - along * Vector3.Dot(bearing, along));
            // The length includes the change in radius: shrinking by 3 while moving 4 gives 3 / 5
            // = 0.6, a normal tipped forwards.
            rings[i] = new Ring(points[i].AsVector3(), points[i].W, along, across, -change.W / change.Length());
        }

        return rings;
    }

    private static IEnumerable<Ring> Dome(Ring end, float direction, int steps) => Enumerable.Range(1, steps).Select(step =>
    {
        // Step 0 would repeat the end ring, so steps start at 1; at the last one the radius
        // reaches 0 and closes the tube.
        var (sin, cos) = float.SinCosPi(direction * step / (2f * steps));
        return end with { Center = end.Center + end.Along * end.Radius * sin, Radius = end.Radius * cos, Lean = sin };
    });
}
