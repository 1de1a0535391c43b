namespace Engine.Rendering;

/// <summary>One shape to draw: either fixed geometry or a dynamic mesh.</summary>
/// <param name="Depth">The distance of its middle in front of the viewer.</param>
/// <param name="Footprint">The screen pixels that it can touch, edges and all; the whole screen when that is not known.</param>
public readonly record struct DrawItem(Geometry? Geometry, DynamicMesh? Dynamic, Material Material, Matrix4x4 LocalToWorld, float Depth, Rect Footprint);
