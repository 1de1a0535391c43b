namespace Engine.Rendering;

public enum Shading
{
    /// <summary>Shaped by the key light, the sky and the ground.</summary>
    Lit,

    /// <summary>Shown in its plain colours.</summary>
    Unlit,

    /// <summary>Unlit, and fading out from the middle of the texture square to the circle within it.</summary>
    Blob,
}
