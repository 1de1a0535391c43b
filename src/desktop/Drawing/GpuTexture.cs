/*
 * Uploads all of a texture's pixels once, then sends only the rows changed since, each time the
 * texture is about to be drawn with.
 */
using Raylib_cs;
using Texture = Engine.Rendering.Texture;

namespace Desktop.Drawing;

/// <summary>A texture's copy on the graphics card.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    private const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;

    private readonly uint id;

    public GpuTexture(Texture texture)
    {
        // The result is dropped because the upload below sends every row, including those changed
        // so far.
        texture.TakeChangedRows();
        fixed (ByteColor* pixels = texture.Pixels)
            id = Rlgl.LoadTexture(pixels, texture.Width, texture.Height, Format, 1);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
    }

    /// <summary>Brings the copy up to date and draws with it from now on.</summary>
    public void Use(Texture texture)
    {
        // The end is exclusive: rows 3 to 5 of a texture 256 wide send two rows, from pixel 768
        // on. An empty range sends nothing.
        var (first, end) = texture.TakeChangedRows();
        if (end > first)
        {
            fixed (ByteColor* rows = &texture.Pixels[first * texture.Width])
                Rlgl.UpdateTexture(id, 0, first, texture.Width, end - first, Format, rows);
        }
        Rlgl.EnableTexture(id);
    }

    public void Dispose() => Rlgl.UnloadTexture(id);
}
