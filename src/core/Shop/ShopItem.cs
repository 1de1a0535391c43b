using Core.Boosts;
using Engine.Rendering;

namespace Core.Shop;

/// <summary>A pack of boosts in the shop catalogue.</summary>
public sealed class ShopItem
{
    public Sprite? icon;

    public required string id;

    public List<Boost> content = [];

    /// <summary>In seconds.</summary>
    public float promotionDuration = float.PositiveInfinity;
}
