using System.Diagnostics.CodeAnalysis;
using System.Runtime.Serialization;
using Core.Progress;
using Newtonsoft.Json;

namespace Data.Bundles;

/// <summary>The collections that the player owns, and the prints counted for each item.</summary>
public sealed class BundlesSlot : Slot
{
    [JsonProperty] private readonly Dictionary<string, BundleProgress> ownedBundles = [];

    // An order may follow an item before the player owns it; the record waits here and moves over with its listeners.
    [JsonProperty] private readonly Dictionary<string, BundleItemProgress> unownedBundleItems = [];

    public BundlesSlot()
    {
        OnChanged.AddListener(SetDirty);
        OwnBundle(BundlesInfo.Instance.InitialBundle);
    }

    public Signal OnChanged { get; } = new();

    public Signal<BundleItemProgress> OnUpgraded { get; } = new();

    public Signal<BundleProgress> OnBundleOwned { get; } = new();

    public IReadOnlyCollection<BundleProgress> OwnedBundles => ownedBundles.Values;

    /// <summary>Owns a collection and its first item, unless it is owned already.</summary>
    public void OwnBundle(Bundle bundle)
    {
        if (ownedBundles.ContainsKey(bundle.Name))
            return;
        var record = new BundleProgress(bundle.Name, OnChanged, GenNotOwnItem);
        ownedBundles.Add(bundle.Name, record);
        RelayUpgrades(record);
        SetDirty();
        OnBundleOwned.Raise(record);
    }

    public bool TryGet(Bundle bundle, [NotNullWhen(true)] out BundleProgress? bundleProgress) =>
        ownedBundles.TryGetValue(bundle.Name, out bundleProgress);

    /// <summary>The record of an item, only if the item is owned.</summary>
    public bool TryGet(BundleItem item, [NotNullWhen(true)] out BundleItemProgress? bundleItemProgress)
    {
        bundleItemProgress = null;
        return TryGet(item.Bundle, out var bundle) && bundle.TryGet(item.Name, out bundleItemProgress);
    }

    /// <summary>The record of an item, owned or not; made when there is none.</summary>
    public BundleItemProgress GetItem(BundleItem item) =>
        TryGet(item, out var record) || unownedBundleItems.TryGetValue(item.Name, out record)
            ? record
            : unownedBundleItems[item.Name] = new BundleItemProgress(item.Name, OnChanged);

    /// <summary>Takes out the record of an item that was not owned, if there is one.</summary>
    public BundleItemProgress? GenNotOwnItem(string itemName) =>
        unownedBundleItems.Remove(itemName, out var record) ? record : null;

    private void RelayUpgrades(BundleProgress record)
    {
        // The initial collection's record is bound twice when the file does not replace it.
        record.OnItemUpgraded.RemoveListener(OnUpgraded.Raise);
        record.OnItemUpgraded.AddListener(OnUpgraded.Raise);
    }

    [OnDeserialized]
    private void Reinit(StreamingContext context)
    {
        foreach (var (name, record) in unownedBundleItems)
            record.Reinit(name, OnChanged);
        foreach (var (name, record) in ownedBundles)
        {
            record.ReinitAfterDeserialize(name, OnChanged, GenNotOwnItem);
            RelayUpgrades(record);
        }
    }
}
