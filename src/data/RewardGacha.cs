using Brimlock.Helpers.Extensions;
using Core.Progress;
using Core.Trade;
using Data.Gacha;
using Newtonsoft.Json;

namespace Data;

/// <summary>One draw of a weighted table.</summary>
[SavedAs("RewardGacha")]
public sealed class RewardGacha : RewardBase<GachaCollection>
{
    public override string Key => "Gacha";

    internal override bool IsIntact => AreIntact(rewardList);

    // The draw is saved beside its table, so that a restart does not roll it again.
    [JsonProperty("drawn", ObjectCreationHandling = ObjectCreationHandling.Replace)]
    private List<RewardBase> Drawn
    {
        get => [.. RewardList];
        set => rewardList = value;
    }

    public override ICurrency? GetPrice(Tariff tariff) => SumPrices(RewardList, tariff);

    public override void Claim() => RewardList.ForEach(drawn => drawn.Claim());

    protected override IEnumerable<RewardBase> GenerateRewardList() => reward.Generate().SelectMany(drawn => drawn.RewardList);
}
