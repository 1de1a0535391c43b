/*
 * Gathers the item lists once and finds a model by name; if two items shared a name, Get would
 * return the first listed.
 */
namespace Content.Models;

/// <summary>The models of everything that can be printed.</summary>
public static class ItemModels
{
    public static IReadOnlyList<ItemModel> All { get; } =
        [.. HomeItems.All, .. ChessItems.All, .. SpaceItems.All, .. ToyItems.All];

    public static ItemModel Get(string name) =>
        All.FirstOrDefault(model => model.Name == name) ?? throw new KeyNotFoundException($"No item model is named {name}.");
}
