namespace Engine.Rendering;

/// <summary>Draws the mesh of its object's <see cref="MeshHolder"/>, once with each of its materials.</summary>
public sealed class Renderer : Drawable
{
    private Material?[] shared = [];
    private Material[]? own;
    private MeshHolder? holder;

    /// <summary>The materials in use, which other renderers may use too. Setting them drops the own copies.</summary>
    public IReadOnlyList<Material?> SharedMaterials
    {
        get => InUse;
        set => (shared, own) = ([.. value], null);
    }

    public Material? SharedMaterial
    {
        get => InUse.FirstOrDefault();
        set => SharedMaterials = [value];
    }

    /// <summary>This renderer's own copies, made at the first call; changing them changes no other object.</summary>
    public IReadOnlyList<Material> Materials => own ??= [.. shared.OfType<Material>().Select(material => material.Copy())];

    /// <summary>The first of the own copies.</summary>
    public Material? Material => Materials is [var first, ..] ? first : null;

    /// <summary>In world space.</summary>
    public Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Transform.LocalToWorld);

    private Material?[] InUse => own ?? shared;

    private Mesh? Mesh => (holder ??= SceneObject.Get<MeshHolder>())?.Mesh;

    /// <summary>Gives an object a mesh holder and a renderer.</summary>
    public static Renderer AddTo(SceneObject sceneObject, Mesh? mesh, Material? material)
    {
        sceneObject.Add(new MeshHolder { Mesh = mesh });
        return sceneObject.Add(new Renderer { SharedMaterial = material });
    }

    protected internal override void Submit(SceneDrawList list)
    {
        if (Mesh is not { } mesh)
            return;
        foreach (var material in InUse)
        {
            if (material != null)
                list.Add(mesh.Geometry, material, Transform.LocalToWorld);
        }
    }
}
