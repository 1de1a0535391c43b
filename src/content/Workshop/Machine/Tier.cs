using Content.Modelling;

namespace Content.Workshop.Machine;

/// <summary>How fine a part's skin is. Different tiers stand together, so a tier only adds detail and recolours trim.</summary>
internal readonly record struct Tier(int Level)
{
    public const int Count = 3;

    public Color Trim => Pick(Palette.Silver, Palette.Sky, Palette.Gold);

    public T Pick<T>(T first, T middle, T top) => Level switch { 0 => first, 1 => middle, _ => top };

    /// <summary>Details that the first skin lacks.</summary>
    public Solid FromMiddle(params IEnumerable<Solid> details) => Shapes.Merge(Level >= 1 ? details : []);

    public Solid AtTop(params IEnumerable<Solid> details) => Shapes.Merge(Level >= 2 ? details : []);
}
