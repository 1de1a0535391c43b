namespace Engine.Rendering;

/// <summary>
/// The top of a solid that is being built up in layers, in world space. All that lies a layer or more below the
/// position is shown, and of the layer in the making the part that the position has swept over along x.
/// </summary>
public sealed class Cut
{
    public Vector3 Position { get; set; }

    /// <summary>0 makes the cut a level plane.</summary>
    public float LayerHeight { get; set; }

    /// <summary>Whether the layer in the making grows towards -x.</summary>
    public bool SweepsLeft { get; set; }

    /// <summary>The flat colour of the cut face.</summary>
    public Color Color { get; set; } = Color.White;
}
