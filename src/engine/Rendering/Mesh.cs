namespace Engine.Rendering;

/// <summary>A named shape that never changes, so runs and threads may share it. It is modelled when first needed.</summary>
public sealed class Mesh(string name, Func<Geometry> model)
{
    private readonly Lazy<Geometry> geometry = new(model);

    public string Name => name;

    public Geometry Geometry => geometry.Value;

    public Bounds Bounds => Geometry.Bounds;

    public override string ToString() => name;
}
