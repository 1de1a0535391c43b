/*
 * Each upload overwrites one GPU buffer from its start, growing it when needed, so a later draw by
 * range reads only what the latest upload left there.
 */
using Raylib_cs;

namespace Desktop.Drawing;

/// <summary>Triangles that are sent anew for every frame.</summary>
internal sealed unsafe class StreamBuffer<TVertex>(int positionOffset, int uvOffset, int colorOffset) where TVertex : unmanaged
{
    private readonly uint array = Rlgl.LoadVertexArray();
    private uint buffer;
    private int capacity;

    public void Upload(ReadOnlySpan<TVertex> vertices)
    {
        if (vertices.Length > capacity)
        {
            // Counted in vertices, not bytes: 100 vertices reserve 200, so 150 next time fit
            // without a new buffer.
            capacity = vertices.Length * 2;
            Rlgl.EnableVertexArray(array);
            Rlgl.UnloadVertexBuffer(buffer);
            buffer = Rlgl.LoadVertexBuffer(null, capacity * sizeof(TVertex), true);
            // The vertex array's attributes refer to the buffer just deleted, so they are set
            // again while the new one is bound.
            new VertexLayout(sizeof(TVertex), positionOffset, uvOffset, colorOffset).Apply();
        }
        if (vertices.IsEmpty)
            return;
        fixed (TVertex* data = vertices)
            Rlgl.UpdateVertexBuffer(buffer, data, vertices.Length * sizeof(TVertex), 0);
    }

    public void Draw(int start, int count)
    {
        Rlgl.EnableVertexArray(array);
        Rlgl.DrawVertexArray(start, count);
    }

    public void Draw(ReadOnlySpan<TVertex> vertices)
    {
        Upload(vertices);
        Draw(0, vertices.Length);
    }
}
