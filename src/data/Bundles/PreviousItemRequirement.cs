namespace Data.Bundles;

/// <summary>Requires as many prints of an item as it takes to reach its open-next upgrade, or its last if it has none.</summary>
public sealed class PreviousItemRequirement(BundleItem item) : IRequirement
{
    public string LocalizationId => item.LocalizationId;

    public int Progress => Core.Progress.Progress.Instance.Get<BundlesSlot>().TryGet(item, out var record) ? record.Step : 0;

    public int ProgressMax => item.StepsToReach(item.Upgrades.TakeWhile(upgrade => upgrade is not BundleOpenNext).Count() + 1);

    public string ProgressFormatted => $"{Progress}/{ProgressMax}";
}
