namespace Engine.UI;

/// <param name="Color">With straight alpha.</param>
/// <param name="Uv">Into the atlas; zero for no texture.</param>
public record struct GraphicVertex(Vector3 Position, ByteColor Color, Vector2 Uv = default);
