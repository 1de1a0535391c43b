/*
 * Holds three corners, the limits from which TriangleTree builds its boxes, and the transformation
 * with which SweptBox brings a candidate into its own space.
 */
using System.Runtime.CompilerServices;

namespace Engine.Physics;

internal readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C)
{
    public Vector3 Min => Vector3.MinNative(A, Vector3.MinNative(B, C));

    public Vector3 Max => Vector3.MaxNative(A, Vector3.MaxNative(B, C));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Triangle Transformed(in Matrix4x4 matrix) =>
        new(Vector3.Transform(A, matrix), Vector3.Transform(B, matrix), Vector3.Transform(C, matrix));
}
