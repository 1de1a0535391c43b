using Core.Initialization;
using Core.Progress;
using Data.Bundles;
using Data.Printer;

namespace Game.Bundles;

/// <summary>Counts collected prints towards their items, levels the items up and unlocks the ones that follow.</summary>
public sealed class BundlesController : SceneComponent, IInit<Progress>
{
    private readonly HashSet<BundleItem> printerPropertyDependents = [];

    private static BundlesSlot Slot => Progress.Instance.Get<BundlesSlot>();

    public void Init(Progress progress)
    {
        var printer = progress.Get<PrinterSlot>();
        this.ListenEach(printer.OnWorkAdded, ListenWork, printer.Works);
        this.Listen(printer.OnPropertyChanged, OnPrinterPropertyChanged);
        this.ListenEach(Slot.OnBundleOwned, ListenBundle, Slot.OwnedBundles);
        FreeBlockedMemory(printer);
    }

    /// <summary>The item's own requirements that are still open, then always the one on the item before it.</summary>
    public IEnumerable<IRequirement> GetOwnRequirements(BundleItem item)
    {
        foreach (var requirement in item.Requirements.Where(requirement => !requirement.IsSatisfied()))
            yield return requirement;
        if (item.Previous is { } previous)
            yield return new PreviousItemRequirement(previous);
    }

    /// <summary>
    /// A damaged save can hold prints of items that are unknown or not owned. They cannot be collected, so a memory full of
    /// them would end the game.
    /// </summary>
    private static void FreeBlockedMemory(PrinterSlot printer)
    {
        var stuck = printer.Works
            .Where(work => !BundlesInfo.Instance.TryGet(work.SolidName, out BundleItem? item) || !Slot.TryGet(item, out _))
            .ToList();
        if (stuck.Count < PrinterBalance.Instance.GetWorksCount())
            return;
        Log.Warning($"{nameof(BundlesController)}: the memory is full of prints that cannot be collected; "
            + $"they are dropped: {string.Join(", ", stuck)}");
        stuck.ForEach(printer.RemoveWork);
    }

    // Not tied to this component's life, which would keep every work ever printed in memory.
    private void ListenWork(PrinterSlot.Work work) =>
        work.OnReward.AddListener(() => SetCreated(work.SolidName, work.QualityTier));

    private void OnPrinterPropertyChanged(PrinterSlot.PrinterPropertyState propertyState) =>
        printerPropertyDependents.RemoveWhere(CheckOwn);

    private void SetCreated(string bundleItemName, int quality)
    {
        if (!BundlesInfo.Instance.TryGet(bundleItemName, out BundleItem? item))
        {
            LogMissing(nameof(BundleItem), bundleItemName);
            return;
        }

        CheckNext(item);
        if (!Slot.TryGet(item.Bundle, out var bundleProgress))
            LogMissing(nameof(BundleProgress), item.Bundle.Name);
        else if (!bundleProgress.TryGet(bundleItemName, out var itemProgress))
            LogMissing(nameof(BundleItemProgress), bundleItemName);
        else if (itemProgress.Level < item.Upgrades.Count)
            Count(itemProgress, item.Upgrades.ElementAtOrDefault(itemProgress.Level), quality);
    }

    private static void Count(BundleItemProgress itemProgress, BundleUpgrade? upgrade, int quality)
    {
        if (itemProgress.LevelStep + 1 < upgrade?.StepsForUpgrade)
            itemProgress.AddStep(quality);
        else
            itemProgress.Upgrade(quality);
    }

    private void ListenBundle(BundleProgress bundleProgress)
    {
        // The records are listed first: an item that one of them unlocks is reported by the event, and hooked only once.
        this.ListenEach(bundleProgress.OnItemOwned, ListenItem, bundleProgress.Items);
        if (BundlesInfo.Instance.TryGet(bundleProgress.Name, out Bundle? bundle))
            printerPropertyDependents.UnionWith(bundle.Items.Where(item => item.Requirements.Count > 0));
    }

    private void ListenItem(BundleItemProgress itemProgress)
    {
        if (!BundlesInfo.Instance.TryGet(itemProgress.Name, out BundleItem? item))
        {
            Log.Error($"{nameof(BundleItemProgress)} '{itemProgress.Name}' is not presented in {nameof(BundlesInfo)}");
            return;
        }

        this.Listen(itemProgress.OnUpgraded, UpgradeAndCheckNext, itemProgress.Level);

        void UpgradeAndCheckNext(int level)
        {
            item.ApplyUpgrades(level);
            CheckNext(item);
        }
    }

    private void CheckNext(BundleItem item)
    {
        if (item.Next is { } next)
            CheckOwn(next);
    }

    private bool CheckOwn(BundleItem item)
    {
        if (!GetOwnRequirements(item).All(requirement => requirement.IsSatisfied()) || !Slot.TryGet(item.Bundle, out var bundle))
            return false;
        bundle.OwnItem(item);
        return true;
    }

    private static void LogMissing(string kind, string name) => Log.Error($"{kind} is not exist with name {name}");
}
