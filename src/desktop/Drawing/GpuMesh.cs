using Engine.Rendering;
using Rlgl = Raylib_cs.Rlgl;

namespace Desktop.Drawing;

/// <summary>
/// A geometry's copy on the graphics card, in parts of neighbouring triangles, so that a picture drawn again only in
/// places need not transform the vertices of the parts that lie elsewhere.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    /// <summary>
    /// Small enough to pass by most of a large mesh, large enough that the boxes cost little to test. The triangles of a
    /// shape are made in order along it, so those that follow each other lie close together.
    /// </summary>
    private const int PartIndices = 3 * 256;

    private readonly uint array = Rlgl.LoadVertexArray();
    private readonly uint vertexBuffer;
    private readonly uint indexBuffer;
    private readonly Bounds[] parts;
    private readonly int indexCount;

    public GpuMesh(Geometry geometry)
    {
        var vertices = new Vertex[geometry.Positions.Length];
        for (var i = 0; i < vertices.Length; i++)
            vertices[i] = new(geometry.Positions[i], geometry.Uvs?[i] ?? default, geometry.Colors?[i] ?? Color.White, geometry.Normals[i]);

        indexCount = geometry.Indices.Length;
        Rlgl.EnableVertexArray(array);
        fixed (Vertex* data = vertices)
            vertexBuffer = Rlgl.LoadVertexBuffer(data, vertices.Length * sizeof(Vertex), false);
        new VertexLayout(sizeof(Vertex), Position: 0, Uv: 12, Color: 20, Normal: 24).Apply();
        fixed (int* data = geometry.Indices)
            indexBuffer = Rlgl.LoadVertexBufferElement(data, indexCount * sizeof(int), false);
        parts = PartsOf(geometry);
    }

    /// <summary>
    /// Draws the triangles that can touch the pixels within a rectangle, in their order. Those of the parts whose boxes
    /// lie outside it cannot change a pixel there, whatever the tests and the blending.
    /// </summary>
    /// <param name="localToClip">From the geometry's own space to the clip space.</param>
    public void Draw(in Matrix4x4 localToClip, Rect within)
    {
        Rlgl.EnableVertexArray(array);
        var start = -1;
        for (var part = 0; part < parts.Length; part++)
        {
            var isSeen = SceneDrawList.FootprintOf(parts[part], localToClip).Overlaps(within);
            if (isSeen && start < 0)
            {
                start = part;
            }
            else if (!isSeen && start >= 0)
            {
                DrawParts(start, part);
                start = -1;
            }
        }
        if (start >= 0)
            DrawParts(start, parts.Length);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(array);
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
    }

    private static Bounds[] PartsOf(Geometry geometry)
    {
        var (indices, positions) = (geometry.Indices, geometry.Positions);
        var parts = new Bounds[(indices.Length + PartIndices - 1) / PartIndices];
        for (var part = 0; part < parts.Length; part++)
        {
            var ofPart = indices.AsSpan(part * PartIndices, Math.Min(PartIndices, indices.Length - part * PartIndices));
            var (min, max) = (positions[ofPart[0]], positions[ofPart[0]]);
            foreach (var index in ofPart)
                (min, max) = (Vector3.Min(min, positions[index]), Vector3.Max(max, positions[index]));
            parts[part] = Bounds.Between(min, max);
        }
        return parts;
    }

    private void DrawParts(int first, int end)
    {
        var from = first * PartIndices;
        Gl.DrawElements(Gl.Triangles, Math.Min(end * PartIndices, indexCount) - from, Gl.UnsignedInt, from * sizeof(int));
    }

    private readonly record struct Vertex(Vector3 Position, Vector2 Uv, ByteColor Color, Vector3 Normal);
}
