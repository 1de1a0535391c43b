/*
 * Tracks which items of a collection are owned, with one progress record per item name, and passes
 * changes on to the slot through onSlotChanged. A new record is complete after its public
 * constructor, while a loaded one needs ReinitAfterDeserialize, because only the items are stored.
 * Both ways make sure that the first item is owned.
 */
using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;

namespace Data.Bundles;

/// <summary>The owned items of one owned collection.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class BundleProgress
{
    [JsonProperty] private readonly Dictionary<string, BundleItemProgress> items = [];

    private Signal? onSlotChanged;
    private Func<string, BundleItemProgress?>? getNotOwnBundleItemAction;

    public BundleProgress(string name, Signal? onSlotChanged, Func<string, BundleItemProgress?>? getNotOwnBundleItemAction)
    {
        Reinit(name, onSlotChanged, getNotOwnBundleItemAction);
        OwnFirstItem();
        // Only from here on: the slot does not hold this record yet, so its listeners would find nothing changed.
        RelayOwnedItems();
    }

    /// <summary>
    /// The relay reads onSlotChanged when it runs, so it can be attached here, before
    /// ReinitAfterDeserialize supplies the signal.
    /// </summary>
    [JsonConstructor]
    private BundleProgress() => RelayOwnedItems();

    public Signal<BundleItemProgress> OnItemOwned { get; } = new();

    public Signal<BundleItemProgress> OnItemUpgraded { get; } = new();

    public string Name { get; private set; } = "";

    public IReadOnlyCollection<BundleItemProgress> Items => items.Values;

    public void Reinit(string name, Signal? onSlotChanged, Func<string, BundleItemProgress?>? getNotOwnBundleItemAction)
    {
        Name = name;
        this.onSlotChanged = onSlotChanged;
        this.getNotOwnBundleItemAction = getNotOwnBundleItemAction;
    }

    public void ReinitAfterDeserialize(
        string name, Signal onSlotChanged, Func<string, BundleItemProgress?> getNotOwnBundleItemAction)
    {
        Reinit(name, onSlotChanged, getNotOwnBundleItemAction);
        foreach (var (itemName, record) in items)
        {
            // The dictionary key restores the name, which the record itself does not store.
            record.Reinit(itemName, onSlotChanged);
            record.Collection = this;
        }
        // Nothing else unlocks a first item, so a collection that lost it could never be played.
        OwnFirstItem();
    }

    public void OwnItem(BundleItem item)
    {
        if (items.ContainsKey(item.Name))
            return;
        // A record that was already counting prints for the unowned item is taken over, so its
        // counts and listeners carry on; otherwise a new one starts at zero.
        var record = getNotOwnBundleItemAction?.Invoke(item.Name) ?? new BundleItemProgress(item.Name, onSlotChanged);
        record.Collection = this;
        items.Add(item.Name, record);
        // Raised last, so listeners find the record in Items with its Collection set.
        OnItemOwned.Raise(record);
    }

    public bool TryGet(string name, [NotNullWhen(true)] out BundleItemProgress? item) => items.TryGetValue(name, out item);

    private void RelayOwnedItems() => OnItemOwned.AddReaction(() => onSlotChanged?.Raise());

    private void OwnFirstItem()
    {
        // A name missing from the catalogue, or a collection without items, leaves nothing owned
        // here.
        if (BundlesInfo.Instance.TryGet(Name, out Bundle? bundle) && bundle.Items is [var first, ..])
            OwnItem(first);
    }
}
