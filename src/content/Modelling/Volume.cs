using System.Runtime.CompilerServices;

namespace Content.Modelling;

/// <summary>Tells how many closed pieces a point is inside of, by counting the surfaces in front of it.</summary>
internal sealed class Volume
{
    private const int Cells = 32;

    private readonly List<Facet>?[] grid = new List<Facet>?[Cells * Cells];
    private readonly Vector2 corner;
    private readonly Vector2 cellSize;

    public Volume(Vertex[] vertices, int[] indices, Bounds bounds)
    {
        corner = new Vector2(bounds.Min.X, bounds.Min.Y);
        cellSize = new Vector2(bounds.Size.X, bounds.Size.Y) / Cells;
        for (var i = 0; i < indices.Length; i += 3)
            Add(vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]]);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int PiecesAround(Vector3 point)
    {
        // Models are symmetric, so an exact ray would often run along an edge and count it twice.
        var flat = new Vector2(point.X, point.Y) + cellSize * new Vector2(0.0031f, 0.0017f);
        var (column, row) = CellOf(flat);
        if (grid[row * Cells + column] is not { } facets)
            return 0;

        var count = 0;
        foreach (var facet in facets)
        {
            var (u, v) = (Vector2.Dot(flat - facet.Origin, facet.SlopeU), Vector2.Dot(flat - facet.Origin, facet.SlopeV));
            if (u >= 0f && v >= 0f && u + v < 1f && Vector3.Dot(facet.Depths, new Vector3(1f - u - v, u, v)) < point.Z)
                count += facet.Entering;
        }

        return count;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Add(in Vertex a, in Vertex b, in Vertex c)
    {
        var (toB, toC) = (b.Flat - a.Flat, c.Flat - a.Flat);
        var area = toB.X * toC.Y - toB.Y * toC.X;
        if (area == 0f)
            return;

        var depths = new Vector3(a.Position.Z, b.Position.Z, c.Position.Z);
        var (slopeU, slopeV) = (new Vector2(toC.Y, -toC.X) / area, new Vector2(-toB.Y, toB.X) / area);
        var facet = new Facet(a.Flat, slopeU, slopeV, depths, -MathF.Sign(area));
        var first = CellOf(Vector2.Min(a.Flat, Vector2.Min(b.Flat, c.Flat)));
        var last = CellOf(Vector2.Max(a.Flat, Vector2.Max(b.Flat, c.Flat)));
        for (var row = first.Row; row <= last.Row; row++)
        {
            for (var column = first.Column; column <= last.Column; column++)
                (grid[row * Cells + column] ??= []).Add(facet);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private (int Column, int Row) CellOf(Vector2 point)
    {
        var cell = (point - corner) / cellSize;
        return (Math.Clamp((int)cell.X, 0, Cells - 1), Math.Clamp((int)cell.Y, 0, Cells - 1));
    }

    /// <summary>A triangle as seen from the front.</summary>
    /// <param name="Entering">1 where a ray along +z enters a piece, -1 where it leaves one.</param>
    private sealed record Facet(Vector2 Origin, Vector2 SlopeU, Vector2 SlopeV, Vector3 Depths, int Entering);
}
