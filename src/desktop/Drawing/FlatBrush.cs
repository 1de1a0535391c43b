/*
 * Chooses one of three variants of a single shader for each draw, and binds the card's copy of the
 * texture, if one is given, uploading it at first use.
 */
using Engine.Rendering;

namespace Desktop.Drawing;

/// <summary>Sets the card up for unlit triangles.</summary>
internal sealed class FlatBrush
{
    private readonly ShaderProgram plain = new("flat.glsl");
    private readonly ShaderProgram textured = new("flat.glsl", "TEXTURED");
    private readonly ShaderProgram blob = new("flat.glsl", "BLOB");
    private readonly GpuCache<Texture, GpuTexture> textures = new(texture => new GpuTexture(texture));

    public void Use(in Matrix4x4 toClip, Color color, Texture? texture = null, bool isBlob = false)
    {
        // A blob takes precedence over a texture, which is still bound below.
        var shader = (isBlob ? blob : texture == null ? plain : textured).Use();
        shader.Set("toClip", toClip);
        shader.Set("tint", color);
        if (texture != null)
            textures.Of(texture).Use(texture);
    }
}
