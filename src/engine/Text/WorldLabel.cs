/*
 * Draws a text block as a textured mesh in the 3D scene. Property setters leave the mesh alone;
 * Submit compares the settings, colour, em and atlas generation with those of the last build and
 * calls Rebuild when one of them differs. Rebuild fills the vertex stream from the block and
 * copies it into the mesh, which Submit then adds to the draw list with the current atlas texture.
 */
using System.Diagnostics.CodeAnalysis;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Text;

/// <summary>Unlit text in its object's xy plane, centred on the origin and read when looking along its forward axis.</summary>
public abstract class WorldLabel : Drawable
{
    private const int SmallestEm = 16;
    private const int LargestEm = 128;

    private readonly TextBlock block;
    private readonly VertexStream stream = new();
    private readonly DynamicMesh mesh = new();
    private readonly Material material = Material.Unlit(Color.White);
    private (TextSettings Settings, Color Color, int Em, int AtlasGeneration) builtFor;

    private protected WorldLabel(bool readsTags) => block = new TextBlock(readsTags, size: 1f);

    [AllowNull]
    public string Text
    {
        get => block.Settings.Text;
        set => block.Apply(block.Settings with { Text = value ?? "" });
    }

    /// <summary>The em, in the object's local units.</summary>
    public float Size
    {
        get => block.Settings.Size;
        set => block.Apply(block.Settings with { Size = value });
    }

    public bool IsBold
    {
        get => block.Settings.IsBold;
        set => block.Apply(block.Settings with { IsBold = value });
    }

    public Color Color { get; set; } = Color.White;

    /// <inheritdoc cref="Label.ShownText"/>
    public string ShownText => block.ShownText;

    protected internal override void Submit(SceneDrawList list)
    {
        var conditions = (block.Settings, Color, Em: EmOnScreen(list.Viewpoint), Atlas.Current.Generation);
        if (builtFor != conditions)
        {
            // This keeps the generation read before the fill, so if filling starts the atlas over,
            // the next Submit sees a newer one and builds again.
            builtFor = conditions;
            Rebuild(conditions.Em);
        }
        material.MainTexture = Atlas.Current.Texture;
        list.Add(mesh, material, Transform.LocalToWorld);
    }

    // The next power of two, so that a moving camera repaints the glyphs only a few times and never stretches them.
    private int EmOnScreen(Viewpoint viewpoint)
    {
        var depth = Vector3.Transform(Transform.WorldPosition, viewpoint.View).Z;
        // M22 over the view depth turns a height into a share of half the screen: size 1 and scale
        // 1 with M22 = 2, depth 50 and a 1920-pixel-high screen give 0.04 * 960 = 38.4, which
        // becomes an em of 64.
        var pixels = Math.Abs(Size * Transform.WorldScale.Y * viewpoint.Projection.M22 / depth) * Screen.Size.Y / 2f;
        // Both limits are powers of two themselves, so rounding up after the clamp cannot leave
        // their range.
        return (int)BitOperations.RoundUpToPowerOf2(Math.Clamp((uint)pixels, SmallestEm, LargestEm));
    }

    private void Rebuild(int em)
    {
        stream.Clear();
        // The box has the text's own width and no height, which centres it on the origin; em /
        // Size is pixels per local unit, so em 64 at size 0.5 gives 128.
        block.Fill(stream, Rect.Around(Vector2.Zero, new Vector2(block.PreferredWidth, 0f)), em / Size, Color);
        mesh.Clear();
        // Relies on the stream holding four consecutive vertices per quad.
        for (var i = 0; i < stream.VertexCount; i += 4)
            mesh.AddQuad(Corner(i), Corner(i + 1), Corner(i + 2), Corner(i + 3));
    }

    private FlatVertex Corner(int index)
    {
        var (position, color, uv) = stream.Vertices[index];
        return new FlatVertex(position, uv, color);
    }
}
