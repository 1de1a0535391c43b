namespace Engine.Rendering;

/// <summary>A named shape that never changes, so runs and threads may share it. It is modelled when first needed.</summary>
public sealed class Mesh(string name, Func<Geometry> model)
{
    /// <summary>A level unit square about the origin, facing up, with the whole texture on it.</summary>
    public static readonly Mesh Patch = new(nameof(Patch), () => new Geometry(
        [new(-0.5f, 0f, -0.5f), new(-0.5f, 0f, 0.5f), new(0.5f, 0f, 0.5f), new(0.5f, 0f, -0.5f)],
        [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
        [0, 1, 2, 0, 2, 3],
        Uvs: [Vector2.UnitY, Vector2.Zero, Vector2.UnitX, Vector2.One]));

    private readonly Lazy<Geometry> geometry = new(model);

    public string Name => name;

    public Geometry Geometry => geometry.Value;

    public Bounds Bounds => Geometry.Bounds;

    public override string ToString() => name;
}
