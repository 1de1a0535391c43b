using System.Diagnostics.CodeAnalysis;
using Brimlock.Helpers.Singletons;

namespace Data.Bundles;

/// <summary>The catalogue of collections. An item's name is unique over all of them.</summary>
public sealed class BundlesInfo : SingletonAsset<BundlesInfo>
{
    public Bundle[] bundles = [];

    private readonly Dictionary<string, Bundle> namedBundles = [];
    private readonly Dictionary<string, BundleItem> namedItems = [];

    public IReadOnlyList<Bundle> Bundles => bundles;

    /// <summary>The collection that a new game owns.</summary>
    public Bundle InitialBundle => bundles[0];

    public bool TryGet(string bundleName, [NotNullWhen(true)] out Bundle? bundle) =>
        namedBundles.TryGetValue(bundleName, out bundle);

    public bool TryGet(string bundleItemName, [NotNullWhen(true)] out BundleItem? bundleItem) =>
        namedItems.TryGetValue(bundleItemName, out bundleItem);

    protected override void OnEnabled()
    {
        namedBundles.Clear();
        namedItems.Clear();
        foreach (var bundle in bundles)
        {
            // A collection completes its list of items when it is enabled, so that has to come first.
            bundle.Enable();
            foreach (var item in bundle.Items)
                namedItems.Add(item.Name, item);
            namedBundles.Add(bundle.Name, bundle);
        }
    }
}
