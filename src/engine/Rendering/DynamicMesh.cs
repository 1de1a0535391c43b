using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>Unlit, transparent triangles, seen from both sides, that their owner may rewrite at any time.</summary>
public sealed class DynamicMesh
{
    private readonly List<FlatVertex> vertices = [];

    /// <summary>Three to a triangle.</summary>
    public ReadOnlySpan<FlatVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public void Clear() => vertices.Clear();

    /// <summary>The corners go round the quad.</summary>
    public void AddQuad(in FlatVertex a, in FlatVertex b, in FlatVertex c, in FlatVertex d) => vertices.AddRange(a, b, c, a, c, d);
}
