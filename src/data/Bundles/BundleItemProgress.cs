using Newtonsoft.Json;

namespace Data.Bundles;

/// <summary>One item's counted prints and its level.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class BundleItemProgress
{
    [JsonProperty] private int step;
    [JsonProperty] private int levelStep;
    [JsonProperty] private int level;
    [JsonProperty] private readonly Dictionary<int, int> tierSteps = [];

    private Signal? onSlotChanged;

    public BundleItemProgress(string name, Signal? onBundlesChanged) : this() => Reinit(name, onBundlesChanged);

    [JsonConstructor]
    private BundleItemProgress()
    {
        OnStepChanged.AddReaction(RaiseSlotChanged);
        OnLevelStepChanged.AddReaction(RaiseSlotChanged);
        OnUpgraded.AddReaction(RaiseSlotChanged);
        OnUpgraded.AddReaction(() => Collection?.OnItemUpgraded.Raise(this));
    }

    public Signal<int> OnStepChanged { get; } = new();

    public Signal<int> OnLevelStepChanged { get; } = new();

    public Signal<int> OnUpgraded { get; } = new();

    public string Name { get; private set; } = "";

    /// <summary>All counted prints.</summary>
    public int Step => step;

    /// <summary>The prints counted since the last level-up.</summary>
    public int LevelStep => levelStep;

    public int Level => level;

    /// <summary>Null while the item is not owned.</summary>
    internal BundleProgress? Collection { get; set; }

    public void Reinit(string name, Signal? onSlotChanged)
    {
        Name = name;
        this.onSlotChanged = onSlotChanged;
        Repair();
    }

    public void AddStep(int quality)
    {
        CountPrint(quality);
        levelStep++;
        OnStepChanged.Raise(step);
        OnLevelStepChanged.Raise(levelStep);
    }

    /// <summary>Counts the print that completes a level.</summary>
    public void Upgrade(int quality)
    {
        CountPrint(quality);
        levelStep = 0;
        level++;
        OnStepChanged.Raise(step);
        OnUpgraded.Raise(level);
        OnLevelStepChanged.Raise(levelStep);
    }

    /// <summary>The prints of at least this quality.</summary>
    public int GetMinimumTierStep(int tier) =>
        int.CreateSaturating(tierSteps.Where(count => count.Key >= tier).Sum(count => (long)count.Value));

    private void CountPrint(int quality)
    {
        step++;
        tierSteps[quality] = tierSteps.GetValueOrDefault(quality) + 1;
    }

    private void RaiseSlotChanged() => onSlotChanged?.Raise();

    private void Repair()
    {
        step = SaveRepair.Count(step);
        levelStep = SaveRepair.Count(levelStep);
        level = SaveRepair.Count(level);
        foreach (var (tier, count) in tierSteps.ToArray())
            tierSteps[tier] = SaveRepair.Count(count);

        // At a level past its last the item would count no more prints, and so block the next item and its orders.
        if (BundlesInfo.Instance.TryGet(Name, out BundleItem? item) && level > item.Upgrades.Count)
            level = Enumerable.Range(1, item.Upgrades.Count).Count(reached => item.StepsToReach(reached) <= step);
    }
}
