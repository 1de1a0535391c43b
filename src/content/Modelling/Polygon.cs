namespace Content.Modelling;

/// <summary>Flat, simple polygons.</summary>
internal static class Polygon
{
    public static bool IsClockwise(Vector2[] points) =>
        points.Select((point, i) => Turn(Vector2.Zero, point, points[(i + 1) % points.Length])).Sum() < 0f;

    /// <summary>Cuts an anticlockwise polygon into anticlockwise triangles, one ear at a time.</summary>
    public static List<int> Triangulate(Vector2[] points)
    {
        var left = Enumerable.Range(0, points.Length).Where(i => points[i] != points[(i + 1) % points.Length]).ToList();
        var triangles = new List<int>();
        for (int at = 0, misses = 0; left.Count >= 3; at = (at + 1) % left.Count)
        {
            var (a, b, c) = (left[(at + left.Count - 1) % left.Count], left[at], left[(at + 1) % left.Count]);
            // Only points in a straight line leave no ear; taking any of them keeps the surface closed.
            if (!IsEar(points, left, a, b, c) && ++misses <= left.Count)
                continue;

            triangles.AddRange(a, b, c);
            left.RemoveAt(at);
            misses = 0;
        }

        return triangles;
    }

    /// <summary>How much each corner of a triangle has in a point; null when the point is outside.</summary>
    public static Vector3? Shares(Vector2 a, Vector2 b, Vector2 c, Vector2 point)
    {
        var shares = new Vector3(Turn(point, b, c), Turn(a, point, c), Turn(a, b, point)) / Turn(a, b, c);
        var isInside = Vector3.GreaterThanAll(shares, new Vector3(-Scalar.Epsilon)) && Vector3.Sum(shares) < 1f + Scalar.Epsilon;
        return isInside ? shares : null;
    }

    private static bool IsEar(Vector2[] points, List<int> left, int first, int second, int third)
    {
        var (a, b, c) = (points[first], points[second], points[third]);
        return Turn(a, b, c) > 0f && !left.Exists(i => i != first && i != second && i != third && Contains(points[i]));

        bool Contains(Vector2 point) => Turn(a, b, point) >= 0f && Turn(b, c, point) >= 0f && Turn(c, a, point) >= 0f;
    }

    private static float Turn(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
}
