/*
 * Treats its children as one reward: prices are summed and claims run in list order.
 */
using Core.Progress;
using Core.Trade;

namespace Data;

/// <summary>Several rewards given together.</summary>
[SavedAs("RewardCollection")]
public sealed class RewardCollection : RewardBase<List<RewardBase>>
{
    public override string Key => "Collection";

    /// <summary>
    /// A missing list is not intact; an empty one is.
    /// </summary>
    internal override bool IsIntact => AreIntact(reward);

    public override ICurrency? GetPrice(Tariff tariff) => SumPrices(reward, tariff);

    public override void Claim()
    {
        foreach (var child in reward)
            child.Claim();
    }

    /// <summary>
    /// Taking each child's own RewardList flattens nested collections down to their leaves.
    /// </summary>
    protected override IEnumerable<RewardBase> GenerateRewardList() => reward.SelectMany(child => child.RewardList);
}
