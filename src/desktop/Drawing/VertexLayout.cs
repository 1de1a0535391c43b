using Raylib_cs;

namespace Desktop.Drawing;

/// <summary>The byte offsets of the shaders' inputs within a vertex.</summary>
internal readonly record struct VertexLayout(int Stride, int Position, int Uv, int Color, int? Normal = null)
{
    /// <summary>Describes the bound buffer to the bound vertex array.</summary>
    public void Apply()
    {
        Input(0, 3, Gl.Float, Position);
        Input(1, 2, Gl.Float, Uv);
        Input(2, 4, Gl.UnsignedByte, Color);
        if (Normal is { } normal)
            Input(3, 3, Gl.Float, normal);
    }

    private void Input(uint location, int components, int type, int offset)
    {
        Rlgl.SetVertexAttribute(location, components, type, type == Gl.UnsignedByte, Stride, offset);
        Rlgl.EnableVertexAttribute(location);
    }
}
