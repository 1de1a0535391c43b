namespace Engine.Rendering;

/// <summary>The shape that the object's <see cref="Renderer"/> draws.</summary>
public sealed class MeshHolder : SceneComponent
{
    public Mesh? Mesh { get; set; }
}
