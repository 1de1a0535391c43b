namespace Engine.Rendering;

/// <summary>A corner of an unlit triangle.</summary>
/// <param name="Uv">(0, 0) at the texture's first pixel, (1, 1) past its last.</param>
/// <param name="Color">With straight alpha.</param>
public readonly record struct FlatVertex(Vector3 Position, Vector2 Uv, ByteColor Color);
