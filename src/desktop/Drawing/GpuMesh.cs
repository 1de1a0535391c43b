using Engine.Rendering;
using Rlgl = Raylib_cs.Rlgl;

namespace Desktop.Drawing;

/// <summary>A geometry's copy on the graphics card.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private readonly uint array = Rlgl.LoadVertexArray();
    private readonly uint vertexBuffer;
    private readonly uint indexBuffer;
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
    }

    public void Draw()
    {
        Rlgl.EnableVertexArray(array);
        Gl.DrawElements(Gl.Triangles, indexCount, Gl.UnsignedInt, 0);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(array);
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
    }

    private readonly record struct Vertex(Vector3 Position, Vector2 Uv, ByteColor Color, Vector3 Normal);
}
