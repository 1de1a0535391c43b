/*
 * Small factories that keep the order and shop tables readable. Coins, Gems and Parts each wrap
 * one amount as a reward; AllOf joins several into one, and Draw makes a weighted collection to
 * pick from.
 */
using Core.Trade;
using Data;
using Data.Gacha;
using Data.Printer;

namespace Content.Balance;

/// <summary>The words that the tables write rewards in.</summary>
internal static class Rewards
{
    public static RewardBase Coins(double amount) => new RewardCurrency { reward = new CurrencySoft(amount) };

    public static RewardBase Gems(int amount) => new RewardCurrency { reward = new CurrencyHard(amount) };

    /// <summary>Upgrade steps of a printer property.</summary>
    public static RewardBase Parts(PrinterProperty property, int count) =>
        new RewardPrinterProperty { reward = new PrinterPropertyPack { count = count, upgrade = property } };

    /// <summary>
    /// Copies the sequence into the collection at once, so a lazy query such as the parts of an
    /// order runs here.
    /// </summary>
    public static RewardBase AllOf(params IEnumerable<RewardBase> rewards) => new RewardCollection { reward = [.. rewards] };

    /// <summary>
    /// Weights are stored as given and need not add up to any fixed sum.
    /// </summary>
    public static GachaCollection Draw(string name, int size, params (float Weight, RewardBase Reward)[] items) => new()
    {
        Name = name,
        size = size,
        gachaItems = [.. items.Select(item => new GachaCollection.GachaItem { weight = item.Weight, reward = item.Reward })],
    };
}
