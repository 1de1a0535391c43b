/*
 * Forwards the key, price, claim and flattened list to the reward inside a shared RewardData.
 */
using Core.Progress;
using Core.Trade;

namespace Data;

/// <summary>Stands for the reward of a shared asset.</summary>
[SavedAs("RewardAsset")]
public sealed class RewardAsset : RewardBase<RewardData>
{
    public override string Key => reward.Reward.Key;

    /// <summary>
    /// The pattern also fails when the asset or the reward inside it is null.
    /// </summary>
    internal override bool IsIntact => reward is { Reward.IsIntact: true };

    public override ICurrency? GetPrice(Tariff tariff) => reward.Reward.GetPrice(tariff);

    public override void Claim() => reward.Reward.Claim();

    protected override IEnumerable<RewardBase> GenerateRewardList() => reward.Reward.RewardList;
}
