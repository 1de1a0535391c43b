/*
 * Holds the packs in one public list, which Items exposes live as read-only, beside the purchase
 * and promotion signals.
 */
using Brimlock.Helpers.Singletons;

namespace Core.Shop;

/// <summary>The catalogue of boost packs.</summary>
public sealed class ShopController : SingletonAsset<ShopController>
{
    public List<ShopItem> items = [];

    public Signal<ShopItem> OnPurchased { get; } = new();

    public Signal<ShopItem> OnPromoted { get; } = new();

    public IReadOnlyList<ShopItem> Items => items;
}
