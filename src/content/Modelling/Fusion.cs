namespace Content.Modelling;

/// <summary>Trims off surfaces that lie inside other pieces. In doubt a surface stays, so that no hole shows.</summary>
internal sealed class Fusion
{
    private const int Bisections = 3;

    /// <summary>How deep a surface must lie to count as buried, as a share of the solid's size.</summary>
    private const float Margin = 0.0006f;

    /// <summary>The distance between probes along an edge, in margins.</summary>
    private const float Stride = 30f;

    private readonly List<Vertex> vertices;
    private readonly List<int> kept = [];
    private readonly Dictionary<(int Buried, int Exposed), int> cuts = [];
    private readonly Volume volume;
    private readonly float margin;
    private readonly bool[] buried;

    private Fusion(Vertex[] source, int[] indices, Bounds bounds)
    {
        vertices = [.. source];
        volume = new Volume(source, indices, bounds);
        margin = bounds.Size.Length() * Margin;
        buried = Array.ConvertAll(source, IsBuried);
    }

    public static Solid Of(Vertex[] vertices, int[] indices, Bounds bounds)
    {
        var fusion = new Fusion(vertices, indices, bounds);
        for (var i = 0; i < indices.Length; i += 3)
            fusion.Add(indices[i], indices[i + 1], indices[i + 2]);
        return new Solid([.. fusion.vertices], [.. fusion.kept]);
    }

    private bool IsBuried(Vertex vertex) =>
        volume.PiecesAround(vertex.Position + vertex.Normal * margin) >= 1
        && volume.PiecesAround(vertex.Position - vertex.Normal * margin) >= 2;

    private void Add(int a, int b, int c)
    {
        if (buried[b] != buried[c])
            Add(b, c, a);
        else if (!TryTrim(a, b, c))
            kept.AddRange(a, b, c);
    }

    /// <summary>For a triangle whose corners b and c are both buried or both exposed.</summary>
    private bool TryTrim(int a, int b, int c)
    {
        switch (buried[a], buried[b])
        {
            case (true, true):
                return IsBuriedBetween(a, b) && IsBuriedBetween(b, c) && IsBuriedBetween(c, a);
            case (true, false) when IsBuriedBetween(Cut(a, b), Cut(a, c)):
                kept.AddRange(Cut(a, b), b, c, Cut(a, b), c, Cut(a, c));
                return true;
            case (false, true) when IsBuriedBetween(Cut(b, a), Cut(c, a)) && IsBuriedBetween(b, c):
                kept.AddRange(a, Cut(b, a), Cut(c, a));
                return true;
            default:
                return false;
        }
    }

    /// <summary>An edge with buried ends may still cross open air, as a leg does between boot and body.</summary>
    private bool IsBuriedBetween(int a, int b) => FirstExposedStretch(vertices[a], vertices[b]).End == 1f;

    /// <summary>The last probe still buried and the one after it, as shares of the edge. The far end is not probed.</summary>
    private (float Start, float End) FirstExposedStretch(Vertex from, Vertex to)
    {
        var steps = MathF.Ceiling(Vector3.Distance(from.Position, to.Position) / (margin * Stride) + Scalar.Epsilon);
        var step = 1;
        while (step < steps && IsBuried(from.Towards(to, step / steps)))
            step++;
        return ((step - 1) / steps, step / steps);
    }

    /// <summary>A vertex that is still buried, close to where the edge comes out.</summary>
    private int Cut(int from, int to)
    {
        if (cuts.TryGetValue((from, to), out var known))
            return known;

        var (start, end) = FirstExposedStretch(vertices[from], vertices[to]);
        var (inside, outside) = (vertices[from].Towards(vertices[to], start), vertices[from].Towards(vertices[to], end));
        for (var i = 0; i < Bisections; i++)
        {
            var middle = inside.Towards(outside, 0.5f);
            (inside, outside) = IsBuried(middle) ? (middle, outside) : (inside, middle);
        }

        vertices.Add(inside);
        return cuts[(from, to)] = vertices.Count - 1;
    }
}
