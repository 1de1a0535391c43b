namespace Engine.Rendering;

/// <summary>How a surface looks.</summary>
public sealed class Material
{
    public Color Color { get; set; } = Color.White;

    public Texture? MainTexture { get; set; }

    public Material Copy() => (Material)MemberwiseClone();
}
