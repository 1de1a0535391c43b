/*
 * Turns t into a world point, and a node's name or a world position back into t. Two neighbouring
 * children make a segment, and the segments share t equally whatever their length: of 5 nodes, the
 * one at index 2 has t = 0.5. The nearest point is sought in two stages, first the segment by a
 * few samples, then the place within it.
 */
using System.Diagnostics.CodeAnalysis;

namespace UI.Cameras;

/// <summary>A spline through the object's children, each of which gives the tangent by its x axis. t runs from 0 to 1.</summary>
public sealed class Curve : SceneComponent
{
    private const int RefineSteps = 8;

    private ReadOnlySpan<Transform> Nodes => Transform.Children;

    /// <summary>
    /// Blends two straight lines, one leaving the head along its x axis and one reaching the tail
    /// along its own. At subT 0 the result is the head's position, at 1 the tail's.
    /// </summary>
    public static Vector3 At(Transform head, Transform tail, float subT)
    {
        var (from, to) = (head.WorldPosition, tail.WorldPosition);
        var handle = Vector3.UnitX * Scalar.GoldenMajor * Vector3.Distance(from, to);
        var leaving = Vector3.Lerp(from, head.ToWorldPoint(handle), subT);
        var arriving = Vector3.Lerp(tail.ToWorldPoint(-handle), to, subT);
        return Vector3.Lerp(leaving, arriving, Scalar.SmoothStep(subT));
    }

    public Vector3 At(float t)
    {
        // Falling a hair short keeps t = 1 inside the last segment.
        var along = (Nodes.Length - 1f - Scalar.Epsilon) * Scalar.Clamp01(t);
        // The whole part picks the segment and the rest is the place in it: with 5 nodes, t = 0.6
        // gives about 2.4, so segment 2 at 0.4.
        GetSegment((int)along, out var head, out var tail);
        return At(head, tail, along - (int)along);
    }

    public void GetSegment(int index, out Transform head, out Transform tail) => (head, tail) = (Node(index), Node(index + 1));

    /// <summary>
    /// The first child of that name wins. On failure t is -1, outside the curve's range, so check
    /// the result before using it.
    /// </summary>
    public bool TryGetNode(string? nodeName, [NotNullWhen(true)] out Transform? node, out float t)
    {
        for (var i = 0; i < Nodes.Length; i++)
        {
            if (Nodes[i].SceneObject.Name == nodeName)
            {
                (node, t) = (Nodes[i], ToT(i));
                return true;
            }
        }
        (node, t) = (null, -1f);
        return false;
    }

    public Vector3 GetNodeOrNearestPoint(string? nodeName, Vector3 worldPosition, out float t, bool fast) =>
        TryGetNode(nodeName, out var node, out t) ? node.WorldPosition : GetNearestPoint(worldPosition, out t, fast);

    /// <param name="fast">Settle for the nearer node of the nearest segment.</param>
    public Vector3 GetNearestPoint(Vector3 worldPosition, out float t, bool fast)
    {
        var index = GetNearestSegmentIndex(worldPosition);
        GetSegment(index, out var head, out var tail);
        if (fast)
        {
            var isHead = IsNearer(head.WorldPosition, tail.WorldPosition);
            t = ToT(isHead ? index : index + 1);
            return (isHead ? head : tail).WorldPosition;
        }

        // Keeps two probes and moves both towards the nearer one, halving their gap: from 1/3 and
        // 2/3 to 1/6 and 1/3, or to 2/3 and 5/6. The moves add up to less than 1/3, so subT stays
        // between 0 and 1.
        var (low, high) = (1f / 3f, 2f / 3f);
        for (var step = 0; step < RefineSteps; step++)
        {
            var half = (high - low) / 2f;
            (low, high) = IsNearer(At(head, tail, low), At(head, tail, high)) ? (low - half, low) : (high, high + half);
        }
        var subT = (low + high) / 2f;
        t = ToT(index + subT);
        return At(head, tail, subT);

        bool IsNearer(Vector3 a, Vector3 b) => Vector3.Distance(worldPosition, a) < Vector3.Distance(worldPosition, b);
    }

    /// <summary>
    /// Compares four samples a segment, so the answer is approximate. On a tie the earlier segment
    /// stays, and with fewer than two nodes the result is 0.
    /// </summary>
    public int GetNearestSegmentIndex(Vector3 worldPosition)
    {
        var (nearest, least) = (0, float.PositiveInfinity);
        for (var i = 0; i < Nodes.Length - 1; i++)
        {
            foreach (var subT in (ReadOnlySpan<float>)[0f, 1f / 3f, 2f / 3f, 0.99f])
            {
                var distance = Vector3.Distance(worldPosition, At(Nodes[i], Nodes[i + 1], subT));
                if (distance < least)
                    (nearest, least) = (i, distance);
            }
        }
        return nearest;
    }

    /// <summary>
    /// An index past either end gives the end node, and a curve without children gives its own
    /// transform, so GetSegment works even then.
    /// </summary>
    private Transform Node(int index) => Nodes.IsEmpty ? Transform : Nodes[Math.Clamp(index, 0, Nodes.Length - 1)];

    // A curve of one node has no length to divide by.
    private float ToT(float nodeIndex) => Nodes.Length < 2 ? 0f : nodeIndex / (Nodes.Length - 1);
}
