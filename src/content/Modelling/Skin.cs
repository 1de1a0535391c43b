namespace Content.Modelling;

/// <summary>Stretches a surface over a stack of rings, which is how every shape is made.</summary>
internal static class Skin
{
    /// <param name="vertexAt">By ring and side. The outside is where cross(next ring, next side) points.</param>
    public static Solid Over(int rings, int sides, Func<int, int, Vertex> vertexAt)
    {
        var vertices = new Vertex[rings * sides];
        for (var i = 0; i < vertices.Length; i++)
            vertices[i] = vertexAt(i / sides, i % sides);

        var indices = new List<int>(vertices.Length * 6);
        for (var i = 0; i < vertices.Length - sides; i++)
        {
            var beside = (i + 1) % sides == 0 ? i + 1 - sides : i + 1;
            AddTriangle(i, i + sides, beside);
            AddTriangle(beside, i + sides, beside + sides);
        }

        return new Solid(vertices, [.. indices]);

        // Poles and sharp edges repeat positions; the triangles between those have no area.
        void AddTriangle(int a, int b, int c)
        {
            var (first, second, third) = (vertices[a].Position, vertices[b].Position, vertices[c].Position);
            if (first != second && second != third && third != first)
                indices.AddRange(a, b, c);
        }
    }
}
