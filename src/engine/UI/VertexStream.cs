/*
 * Collects vertices and the indices that join them into triangles, so that neighbouring triangles
 * can share corners. Code that needs each triangle on its own takes a flat list from
 * ReadTriangles, and hands a changed one back through WriteTriangles.
 */
namespace Engine.UI;

/// <summary>The triangles of one graphic, in its local space.</summary>
public sealed class VertexStream
{
    private readonly List<GraphicVertex> vertices = [];
    private readonly List<int> indices = [];

    public IReadOnlyList<GraphicVertex> Vertices => vertices;

    public IReadOnlyList<int> Indices => indices;

    public int VertexCount => vertices.Count;

    public void Clear()
    {
        vertices.Clear();
        indices.Clear();
    }

    public void AddVertex(Vector2 position, ByteColor color, Vector2 uv = default) =>
        vertices.Add(new GraphicVertex(new Vector3(position, 0f), color, uv));

    public void AddTriangle(int a, int b, int c) => indices.AddRange(a, b, c);

    public void AddQuad(Rect rect, Rect uv, ByteColor color)
    {
        // Indices count from the start of the whole stream, so a quad added after four vertices
        // uses 4, 5, 6 and 6, 7, 4.
        var first = vertices.Count;
        AddVertex(rect.Min, color, uv.Min);
        AddVertex(new Vector2(rect.Min.X, rect.Max.Y), color, new Vector2(uv.Min.X, uv.Max.Y));
        AddVertex(rect.Max, color, uv.Max);
        AddVertex(new Vector2(rect.Max.X, rect.Min.Y), color, new Vector2(uv.Max.X, uv.Min.Y));
        AddTriangle(first, first + 1, first + 2);
        AddTriangle(first + 2, first + 3, first);
    }

    /// <summary>Appends the stream to a list, three vertices per triangle.</summary>
    public void ReadTriangles(List<GraphicVertex> triangles)
    {
        // Shared corners are copied for each use: a quad's four vertices become six entries. The
        // list is not cleared first.
        foreach (var index in indices)
            triangles.Add(vertices[index]);
    }

    /// <summary>Replaces the stream by a list of three vertices per triangle.</summary>
    public void WriteTriangles(List<GraphicVertex> triangles)
    {
        Clear();
        vertices.AddRange(triangles);
        // No corner is shared any more, so the indices simply count up.
        for (var i = 0; i < triangles.Count; i++)
            indices.Add(i);
    }
}
