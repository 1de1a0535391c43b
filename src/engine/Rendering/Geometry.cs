namespace Engine.Rendering;

/// <summary>Triangles. The outward side of a triangle (a, b, c) is the one that cross(b - a, c - a) points to.</summary>
/// <param name="Colors">Per vertex, multiplied with the material's colour; null for white.</param>
/// <param name="Uvs">Per vertex, with (0, 0) at the texture's first pixel; null for an untextured mesh.</param>
public sealed record Geometry(Vector3[] Positions, Vector3[] Normals, int[] Indices, ByteColor[]? Colors = null, Vector2[]? Uvs = null)
{
    public Bounds Bounds { get; } = Bounds.Of(Positions);
}
