using Content.Modelling;
using Engine.Rendering;

namespace Content.Models;

/// <summary>How a printable item looks. It stands on y = 0, faces -z and is about one unit large.</summary>
public sealed class ItemModel
{
    /// <param name="model">Gives the item in <see cref="Details.Unit"/>s.</param>
    internal ItemModel(string name, Color color, Func<Solid> model)
    {
        var solid = new Lazy<Solid>(() => model().Scale(Details.Unit).On(0f));
        Color = color;
        Mesh = Solid.Mesh(name, () => solid.Value.Fused());
        ColliderMesh = Solid.Mesh(name, () => solid.Value);
        Icon = new MeshSprite(ColliderMesh);
    }

    public string Name => Mesh.Name;

    /// <summary>The outer surface alone, so that a cut shows nothing inside. Its colours are in its vertices.</summary>
    public Mesh Mesh { get; }

    /// <summary>The same shape as closed pieces that overlap.</summary>
    public Mesh ColliderMesh { get; }

    /// <summary>The main filament's colour, for the cut face and the spool.</summary>
    public Color Color { get; }

    public Sprite Icon { get; }
}
