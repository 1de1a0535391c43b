/*
 * Finds how far a box travels before it touches a collider's triangles. The public DistanceTo
 * moves the box's way into the mesh's space to search the tree, then moves each candidate triangle
 * into the box's space for the exact test. There the private DistanceTo narrows one interval of
 * distances, axis by axis, through Narrow; whatever is left begins at the touch.
 */
using System.Runtime.CompilerServices;

namespace Engine.Physics;

/// <summary>A box on a straight way. In its own space it starts at the origin, square to the axes.</summary>
/// <remarks>Casts come in rare bursts, too short for the runtime to optimise them by itself, hence the attributes.</remarks>
internal readonly struct SweptBox
{
    // Gives a ray some body, so that it cannot slip between two triangles.
    private const float LeastExtent = 1e-5f;

    private readonly Matrix4x4 fromWorld;
    private readonly Vector3 extents;
    private readonly Vector3 direction;

    public SweptBox(Vector3 center, Vector3 halfExtents, Vector3 worldDirection, Quaternion rotation)
    {
        // Vectors multiply from the left, so the translation applies first and the rotation then
        // turns about the box's centre.
        fromWorld = Matrix4x4.CreateTranslation(-center) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(rotation));
        extents = Vector3.Max(Vector3.Abs(halfExtents), new Vector3(LeastExtent));
        // Kept at length 1, so that the distances in Narrow are world units. A zero direction
        // stays zero, and only what the box already cuts is hit.
        direction = worldDirection == Vector3.Zero ? default : Vector3.TransformNormal(Vector3.Normalize(worldDirection), fromWorld);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float? DistanceTo((TriangleTree? Triangles, Matrix4x4 ToWorld) shape, float maxDistance)
    {
        var (tree, toWorld) = shape;
        var toBox = toWorld * fromWorld;
        if (tree == null || !Matrix4x4.Invert(toBox, out var toMesh))
            return null;

        var way = new Ray(Vector3.Zero, direction).Transformed(toMesh);
        // Half the size of the mesh-space box around this one. It may be larger than the turned
        // box, which costs extra candidates but loses none.
        var margin = new Bounds(Vector3.Zero, extents * 2f).Transformed(toMesh).Extents;
        float? nearest = null;
        var search = tree.Search(way, margin, stackalloc int[TriangleTree.MaxDepth]);
        while (search.NextLeaf(nearest ?? maxDistance) is { IsEmpty: false } leaf)
        {
            // Each hit lowers the limit for what follows. With nearest at 3, a triangle at 5
            // yields null and 3 stays.
            foreach (ref readonly var triangle in leaf)
                nearest = DistanceTo(triangle.Transformed(toBox), nearest ?? maxDistance) ?? nearest;
        }
        return nearest;
    }

    // Two convex shapes touch exactly while their shadows overlap on each of these thirteen axes.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private float? DistanceTo(in Triangle triangle, float maxDistance)
    {
        var (enter, leave) = (0f, maxDistance);
        var (ab, bc, ca) = (triangle.B - triangle.A, triangle.C - triangle.B, triangle.A - triangle.C);
        ReadOnlySpan<Vector3> boxAxes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        foreach (var axis in boxAxes)
        {
            if (!Narrow(triangle, axis, ref enter, ref leave))
                return null;
        }
        // An edge parallel to the box axis gives a zero cross product. All its shadows are then 0,
        // which Narrow accepts without changing the interval.
        foreach (var axis in boxAxes)
        {
            if (!Narrow(triangle, Vector3.Cross(axis, ab), ref enter, ref leave)
                || !Narrow(triangle, Vector3.Cross(axis, bc), ref enter, ref leave)
                || !Narrow(triangle, Vector3.Cross(axis, ca), ref enter, ref leave))
                return null;
        }
        return Narrow(triangle, Vector3.Cross(ab, bc), ref enter, ref leave) ? enter : null;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool Narrow(in Triangle triangle, Vector3 axis, ref float enter, ref float leave)
    {
        // The box's centre must lie between low and high for the shadows to overlap. For a
        // triangle over 4..6, a reach of 1 and a speed of 0.5, that is 3..7, so enter is 6 and
        // leave 14. The axis need not have length 1, as its length cancels out in the division.
        var (a, b, c) = (Vector3.Dot(triangle.A, axis), Vector3.Dot(triangle.B, axis), Vector3.Dot(triangle.C, axis));
        var reach = Vector3.Dot(extents, Vector3.Abs(axis));
        var (low, high) = (float.MinNative(a, float.MinNative(b, c)) - reach, float.MaxNative(a, float.MaxNative(b, c)) + reach);
        var speed = Vector3.Dot(direction, axis);
        if (speed == 0f)
            return low <= 0f && high >= 0f;

        enter = float.MaxNative(enter, (speed > 0f ? low : high) / speed);
        leave = float.MinNative(leave, (speed > 0f ? high : low) / speed);
        return enter <= leave;
    }
}
