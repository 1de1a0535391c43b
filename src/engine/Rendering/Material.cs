namespace Engine.Rendering;

/// <summary>How a surface looks.</summary>
public sealed class Material
{
    private static readonly Color ShadowTint = Color.Hex(0x2E2140);

    public Shading Shading { get; init; }

    /// <summary>Multiplied with the vertex colours. An alpha below 1 makes the surface transparent.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Only unlit surfaces show it.</summary>
    public Texture? MainTexture { get; set; }

    /// <summary>From matt (0) to polished (1).</summary>
    public float Gloss { get; set; } = 0.35f;

    /// <summary>How far a lit surface shines by itself: at 1 it has no shaded side.</summary>
    public float Glow { get; set; }

    /// <summary>The distance between the faint layer lines of a lit surface, along its mesh's y axis; 0 for none.</summary>
    public float LayerLines { get; set; }

    /// <summary>When set, a lit closed mesh shows only below this cut. Copies of the material share it.</summary>
    public Cut? Cut { get; set; }

    public bool IsTransparent => Color.A < 1f || Shading == Shading.Blob || (Shading == Shading.Unlit && MainTexture != null);

    public static Material Lit(Color color, float gloss = 0.35f) => new() { Color = color, Gloss = gloss };

    public static Material Glowing(Color color, float glow = 0.85f) => new() { Color = color, Glow = glow };

    public static Material Unlit(Color color, Texture? texture = null) =>
        new() { Shading = Shading.Unlit, Color = color, MainTexture = texture };

    /// <summary>A soft spot, for <see cref="Mesh.Patch"/>: a halo or a pool of light.</summary>
    public static Material Blob(Color color) => new() { Shading = Shading.Blob, Color = color };

    /// <summary>A soft contact shadow, for a <see cref="Mesh.Patch"/> laid just above the ground.</summary>
    public static Material Shadow(float opacity = 0.4f) => Blob(ShadowTint with { A = opacity });

    public Material Copy() => (Material)MemberwiseClone();
}
