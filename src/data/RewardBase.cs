using Core.Trade;
using Engine.Rendering;
using Newtonsoft.Json;

namespace Data;

/// <summary>Something that the player receives. It can describe, price and grant itself.</summary>
[JsonObject(MemberSerialization.OptIn)]
public abstract class RewardBase
{
    private protected IReadOnlyList<RewardBase>? rewardList;

    public abstract string Key { get; }

    public abstract RewardProgress Data { get; }

    public virtual Sprite? Sprite => null;

    public virtual string? Value => null;

    public string Text => $"{Key} {Value}";

    /// <summary>The money and upgrade steps that this comes down to. A random draw is made once per reward object.</summary>
    public IReadOnlyList<RewardBase> RewardList => rewardList ??= [.. GenerateRewardList()];

    /// <summary>Whether a reward read from a file holds all that it needs to be shown and granted.</summary>
    internal virtual bool IsIntact => true;

    /// <summary>What the reward is worth in a tariff; null when it has no price in it.</summary>
    public abstract ICurrency? GetPrice(Tariff tariff);

    public abstract void Claim();

    protected virtual IEnumerable<RewardBase> GenerateRewardList() => [this];

    private protected static bool AreIntact(IEnumerable<RewardBase>? rewards) => rewards?.All(reward => reward.IsIntact) == true;

    private protected static ICurrency? SumPrices(IEnumerable<RewardBase> rewards, Tariff tariff) =>
        WithAmount(TradeController.Instance.GetCurrency(tariff), rewards.Sum(reward => reward.GetPrice(tariff)?.Amount ?? 0));

    private protected static ICurrency? WithAmount(ICurrency? price, double amount)
    {
        // Free and video prices have no amount and warn when given one, even their own 0.
        if (price is not null && price.Amount != amount)
            price.Amount = amount;
        return price;
    }
}
