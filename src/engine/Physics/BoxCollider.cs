/*
 * Lends one shared cube of side 1 to the casts and shapes it by a matrix alone, so a new Size
 * needs no new tree.
 */
namespace Engine.Physics;

/// <summary>A box in its object's space: a generous target for taps.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>
    /// Bits 0, 1 and 2 of a corner's number choose its x, y and z: corner 5 is (0.5, -0.5, 0.5).
    /// </summary>
    private static readonly TriangleTree UnitCube = new(
        [.. Enumerable.Range(0, 8).Select(bits => new Vector3(bits & 1, bits >> 1 & 1, bits >> 2) - new Vector3(0.5f))],
        [0, 2, 3, 0, 3, 1, 4, 5, 7, 4, 7, 6, 0, 1, 5, 0, 5, 4, 2, 6, 7, 2, 7, 3, 0, 4, 6, 0, 6, 2, 1, 3, 7, 1, 7, 5]);

    public Vector3 Size { get; set; } = Vector3.One;

    internal override (TriangleTree? Triangles, Matrix4x4 ToWorld) Shape =>
        (UnitCube, Matrix4x4.CreateScale(Size) * Transform.LocalToWorld);
}
