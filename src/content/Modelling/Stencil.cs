namespace Content.Modelling;

/// <summary>Paints the part of a surface where a function is negative, cutting the triangles along the border.</summary>
/// <param name="color">Null only cuts.</param>
internal sealed class Stencil(Vertex[] source, ByteColor? color, Func<Vector3, float> region)
{
    /// <summary>Keeps a cut off an edge's very ends, where it would leave a triangle with no area.</summary>
    private const float EndClearance = 0.002f;

    private readonly float[] values = Array.ConvertAll(source, vertex => region(vertex.Position));
    private readonly List<Vertex> vertices = [];
    private readonly List<int> indices = [];
    private readonly Dictionary<(int Inner, int Outer), int> cuts = [];

    public Solid Apply(int[] triangles)
    {
        vertices.AddRange(source.Select((vertex, i) => IsInside(i) ? Painted(vertex) : vertex));
        for (var i = 0; i < triangles.Length; i += 3)
            Add(triangles[i], triangles[i + 1], triangles[i + 2]);
        return new Solid([.. vertices], [.. indices]);
    }

    private bool IsInside(int index) => values[index] < 0f;

    private Vertex Painted(Vertex vertex) => vertex with { Color = color ?? vertex.Color };

    private void Add(int a, int b, int c)
    {
        if (IsInside(b) != IsInside(c))
        {
            Add(b, c, a);
        }
        else if (IsInside(a) == IsInside(b))
        {
            indices.AddRange(a, b, c);
        }
        else
        {
            var besideB = Cut(b, a);
            indices.AddRange(a, Cut(a, b), Cut(a, c), besideB, b, c, besideB, c, Cut(c, a));
        }
    }

    /// <summary>The vertex where the border crosses an edge, in the colour of the edge's near end.</summary>
    private int Cut(int near, int far)
    {
        var (inner, outer) = IsInside(near) ? (near, far) : (far, near);
        if (!cuts.TryGetValue((inner, outer), out var painted))
        {
            var t = Math.Clamp(values[inner] / (values[inner] - values[outer]), EndClearance, 1f - EndClearance);
            var crossing = source[inner].Towards(source[outer], t);
            cuts[(inner, outer)] = painted = vertices.Count;
            vertices.AddRange(Painted(crossing), crossing with { Color = source[outer].Color });
        }

        return near == inner ? painted : painted + 1;
    }
}
