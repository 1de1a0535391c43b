using Content.Modelling;
using Engine.Rendering;

namespace Content.Models;

/// <summary>How a printable item looks. It stands on y = 0, faces -z and is about one unit large.</summary>
public sealed class ItemModel
{
    /// <param name="model">Gives the item in <see cref="Details.Unit"/>s.</param>
    internal ItemModel(string name, Color color, Func<Solid> model)
    {
        Color = color;
        Mesh = Solid.Mesh(name, () => model().Scale(Details.Unit).On(0f));
        Icon = new MeshSprite(Mesh);
    }

    public string Name => Mesh.Name;

    /// <summary>Pieces that may overlap but must each be closed, or a cut shows holes. Its colours are in its vertices.</summary>
    public Mesh Mesh { get; }

    /// <summary>The main filament's colour, for the cut face and the spool.</summary>
    public Color Color { get; }

    public Sprite Icon { get; }
}
