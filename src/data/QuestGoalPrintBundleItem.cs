/*
 * Turns the prints recorded for one bundle item into a goal. GenerateCondition reads the item's
 * present count as the start and sets the target count above it; SubscribeCondition then ties the
 * condition to the item's record, and is also the way to reconnect a loaded condition. Both count
 * with GetMinimumTierStep at the same quality, so start and updates stay comparable.
 */
using System.Diagnostics.CodeAnalysis;
using Brimlock.Localization;
using Core.Progress;
using Data;
using Data.Bundles;
using Data.Quests;

/// <summary>Asks for a number of prints of one item, at a minimum quality.</summary>
[SuppressMessage("Design", "CA1050", Justification = "Content and screens name the goal without a namespace.")]
public sealed class QuestGoalPrintBundleItem : QuestGoalDataAbstract
{
    public int count;
    public int qualityMin;
    public required BundleItem item;

    public int Count => count;

    public int QualityMin => qualityMin;

    public BundleItem Item => item;

    public override string Name => item.LocalizationId;

    /// <summary>
    /// Saved orders store conditions under this key, so it is formatted without regard to culture.
    /// Changing the item's key, the count or the quality gives a new key.
    /// </summary>
    public override string Id => FormattableString.Invariant($"{Name}/{count}/{qualityMin}");

    public override ConditionAbstract GenerateCondition()
    {
        var bundles = Progress.Instance.Get<BundlesSlot>();
        var initial = bundles.TryGet(item, out var record) ? record.GetMinimumTierStep(qualityMin) : 0;
        // Earlier prints don't count: with 4 on record and a count of 3 the condition runs from 4
        // to 7.
        var condition = new ConditionInt(initial, initial + count);
        SubscribeCondition(condition);
        return condition;
    }

    public override void SubscribeCondition(ConditionAbstract condition)
    {
        var record = Progress.Instance.Get<BundlesSlot>().GetItem(item);
        if (condition is ConditionInt counter)
            counter.Follow(record.OnStepChanged, () => counter.CurrentValue = record.GetMinimumTierStep(qualityMin));
    }

    public override IEnumerable<string> GetConditionDescription() =>
    [
        $"<sprite=\"OrderInfo\" name=\"Count\"> {Localizator.Get("QuestGoal_Count")}: {count}",
        $"<sprite=\"Emoji\" name=\"smile_{qualityMin}\"> {Localizator.Get("QuestGoal_Quality")}: "
            + Localizator.Get($"QualityTier{qualityMin}"),
    ];
}
