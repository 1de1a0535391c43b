/*
 * Builds a tree over a mesh's triangles once and then only reads it. Split sorts the triangle
 * array in place, so that each node covers one unbroken range of it, and lists the nodes parent
 * first. Search returns a Walk that keeps its open nodes in the caller's span; the caller asks
 * NextLeaf for leaves until it gets an empty one, and may lower the distance between calls.
 */
using System.Runtime.CompilerServices;

namespace Engine.Physics;

/// <summary>Triangles in a balanced tree of nested boxes, so that a cast tries only those along its way.</summary>
internal sealed class TriangleTree
{
    /// <summary>
    /// The length a caller's stack needs. A branch takes one entry off and puts two on, so the
    /// stack grows by at most one per level, and halving an array's worth of triangles down to
    /// leaves takes fewer than 32 levels.
    /// </summary>
    public const int MaxDepth = 32;

    private const int LeafSize = 4;

    private readonly Triangle[] triangles;
    private readonly Node[] nodes;

    public TriangleTree(Vector3[] positions, int[] indices)
    {
        triangles = new Triangle[indices.Length / 3];
        for (var i = 0; i < triangles.Length; i++)
            triangles[i] = new(positions[indices[i * 3]], positions[indices[i * 3 + 1]], positions[indices[i * 3 + 2]]);

        var built = new List<Node>();
        if (triangles.Length > 0)
            Split(built, new float[triangles.Length], 0, triangles.Length);
        nodes = [.. built];
    }

    /// <summary>Walks the leaves that come within <paramref name="margin"/> of a ray, roughly nearest first.</summary>
    public Walk Search(Ray ray, Vector3 margin, Span<int> stack) => new(this, ray, margin, stack);

    /// <summary>
    /// The keys are scratch space shared by the whole recursion; each call fills only its own range
    /// before sorting.
    /// </summary>
    private void Split(List<Node> built, float[] keys, int first, int count)
    {
        var (min, max) = (triangles[first].Min, triangles[first].Max);
        foreach (var triangle in triangles.AsSpan(first, count))
            (min, max) = (Vector3.MinNative(min, triangle.Min), Vector3.MaxNative(max, triangle.Max));
        var size = max - min;
        var axis = size.X >= size.Y && size.X >= size.Z ? 0 : size.Y >= size.Z ? 1 : 2;
        var index = built.Count;
        built.Add(new Node(min, max, first, count, axis));
        if (count <= LeafSize)
            return;

        // Minimum plus maximum is twice the centre, which sorts the same way.
        for (var i = first; i < first + count; i++)
            keys[i] = (triangles[i].Min + triangles[i].Max)[axis];
        Array.Sort(keys, triangles, first, count);
        Split(built, keys, first, count / 2);
        // The upper child's index is known only once the whole lower subtree is listed. Ten
        // triangles split into 5 and 5, then each into 2 and 3: the lower subtree takes nodes 1 to
        // 3, so the root's upper child is 4.
        built[index] = built[index] with { UpperChild = built.Count };
        Split(built, keys, first + count / 2, count - count / 2);
    }

    /// <summary>A branch's lower child comes right after it; a leaf has no upper child.</summary>
    private readonly record struct Node(Vector3 Min, Vector3 Max, int First, int Count, int Axis, int UpperChild = 0);

    public ref struct Walk
    {
        // Stands in for a zero component of the direction, whose reciprocal would turn 0 into NaN.
        private const float Tiny = 1e-20f;

        private readonly TriangleTree tree;
        private readonly Span<int> pending;
        /// <summary>
        /// The origin moved by the margin, which has the same effect as growing every node's box by
        /// it.
        /// </summary>
        private readonly Vector3 lowOrigin;
        private readonly Vector3 highOrigin;
        private readonly Vector3 reciprocal;
        private int pendingCount;

        public Walk(TriangleTree tree, Ray ray, Vector3 margin, Span<int> stack)
        {
            this.tree = tree;
            pending = stack;
            pending[0] = 0;
            pendingCount = Math.Min(tree.nodes.Length, 1);
            (lowOrigin, highOrigin) = (ray.Origin + margin, ray.Origin - margin);
            reciprocal = Vector3.One / Vector3.CopySign(Vector3.Max(Vector3.Abs(ray.Direction), new Vector3(Tiny)), ray.Direction);
        }

        /// <summary>Empty when no leaf is left within the distance.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public ReadOnlySpan<Triangle> NextLeaf(float maxDistance)
        {
            while (pendingCount > 0)
            {
                var index = pending[--pendingCount];
                ref readonly var node = ref tree.nodes[index];
                // Tested when taken off rather than when put on, since the distance may have
                // shrunk in between.
                if (!Reaches(node, maxDistance))
                    continue;
                // Node 0 is the root and nobody's child, so 0 is free to mark a leaf.
                if (node.UpperChild == 0)
                    return tree.triangles.AsSpan(node.First, node.Count);

                // Going up the split axis, the lower child comes first. The nearer one is put on
                // last and so taken off first.
                var (near, far) = reciprocal[node.Axis] > 0f ? (index + 1, node.UpperChild) : (node.UpperChild, index + 1);
                pending[pendingCount++] = far;
                pending[pendingCount++] = near;
            }
            return [];
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private readonly bool Reaches(in Node node, float maxDistance)
        {
            var (low, high) = ((node.Min - lowOrigin) * reciprocal, (node.Max - highOrigin) * reciprocal);
            var (enter, leave) = (Vector3.MinNative(low, high), Vector3.MaxNative(low, high));
            return float.MaxNative(float.MaxNative(enter.X, enter.Y), float.MaxNative(enter.Z, 0f))
                <= float.MinNative(float.MinNative(leave.X, leave.Y), float.MinNative(leave.Z, maxDistance));
        }
    }
}
