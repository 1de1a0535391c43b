using Data.Bundles;

namespace UI.PopUps;

/// <summary>An item that has just levelled up.</summary>
public sealed class UpgradeItemPopUppData(BundleItem item, BundleItemProgress progress)
{
    public readonly BundleItem item = item;
    public readonly BundleItemProgress progress = progress;
}
