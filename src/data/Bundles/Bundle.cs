using System.Diagnostics.CodeAnalysis;
using Engine.Rendering;

namespace Data.Bundles;

/// <summary>A collection of printable items, which are unlocked in order.</summary>
public sealed class Bundle : DataAsset
{
    public Sprite? icon;
    public List<BundleItem> items = [];

    private readonly Dictionary<string, BundleItem> namedItems = [];

    public Sprite? Icon => icon;

    public IReadOnlyList<BundleItem> Items => items;

    public string LocalizationId => "Bundle_" + Name;

    public bool TryGet(string itemName, [NotNullWhen(true)] out BundleItem? item) => namedItems.TryGetValue(itemName, out item);

    /// <summary>Appends the items of the collection's resource folder that are not listed yet.</summary>
    public void ReloadAssets() =>
        items.AddRange([.. ResourceStore.LoadAll<BundleItem>($"{typeof(Bundle).Namespace}/{Name}").Except(items)]);

    protected override void OnEnabled()
    {
        ReloadAssets();
        namedItems.Clear();
        foreach (var (index, item) in items.Index())
        {
            item.Init(this, index);
            namedItems.Add(item.Name, item);
        }
    }
}
