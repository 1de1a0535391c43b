using System.Runtime.CompilerServices;
using Engine.Rendering;

namespace Engine.Physics;

/// <summary>A collider in the exact shape of a mesh, hollows included.</summary>
public sealed class MeshCollider : Collider
{
    // Meshes never change, so every run may share what is baked from them.
    private static readonly ConditionalWeakTable<Mesh, Lazy<TriangleTree>> Baked = [];

    public Mesh? Mesh { get; set; }

    internal override (TriangleTree? Triangles, Matrix4x4 ToWorld) Shape =>
        (Mesh == null ? null : TreeOf(Mesh).Value, Transform.LocalToWorld);

    /// <summary>Prepares a mesh on a worker, so that the first cast against it does not have to.</summary>
    public static void Bake(Mesh? mesh)
    {
        if (mesh != null && TreeOf(mesh) is { IsValueCreated: false } tree)
            Worker.Run(() => TryOut(tree.Value, mesh.Bounds)).Forget();
    }

    // One cast has the casting code compiled here, off the main thread.
    private static void TryOut(TriangleTree tree, Bounds bounds) =>
        new SweptBox(bounds.Center, bounds.Extents, Vector3.UnitZ, Quaternion.Identity).DistanceTo((tree, Matrix4x4.Identity), 0f);

    private static Lazy<TriangleTree> TreeOf(Mesh mesh) =>
        Baked.GetValue(mesh, key => new(() => new TriangleTree(key.Geometry.Positions, key.Geometry.Indices)));
}
