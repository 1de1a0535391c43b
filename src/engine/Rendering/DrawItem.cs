namespace Engine.Rendering;

/// <summary>One shape to draw: either fixed geometry or a dynamic mesh.</summary>
/// <param name="Depth">The distance of its middle in front of the viewer.</param>
public readonly record struct DrawItem(Geometry? Geometry, DynamicMesh? Dynamic, Material Material, Matrix4x4 LocalToWorld, float Depth);
