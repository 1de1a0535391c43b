using Core.Trade;
using Data;
using Data.Printer;

namespace UI.Rewards;

/// <summary>What a reward comes down to, as a list shows it: one line for each thing, however many draws brought it.</summary>
public static class RewardLines
{
    /// <summary>
    /// The leaves in their order, where a leaf of the same kind and for the same thing as an earlier one is added to that one.
    /// Only what is shown is summed: each leaf is still granted by itself.
    /// </summary>
    public static List<RewardBase> Of(IEnumerable<RewardBase> leaves)
    {
        var lines = new List<RewardBase>();
        foreach (var leaf in leaves)
        {
            var same = lines.FindIndex(line => Sum(line, leaf) != null);
            if (same < 0)
                lines.Add(leaf);
            else
                lines[same] = Sum(lines[same], leaf)!;
        }
        return lines;
    }

    private static RewardBase? Sum(RewardBase line, RewardBase leaf) => (line, leaf) switch
    {
        (RewardPrinterProperty parts, RewardPrinterProperty more) when parts.Reward.Upgrade == more.Reward.Upgrade =>
            new RewardPrinterProperty
            {
                reward = new PrinterPropertyPack { upgrade = parts.Reward.Upgrade, count = parts.Reward.Count + more.Reward.Count },
            },
        (RewardCurrency money, RewardCurrency more) when money.Reward.Tariff == more.Reward.Tariff =>
            new RewardCurrency { reward = Sum(money.Reward, more.Reward) },
        _ => null,
    };

    // A fresh amount: a currency is a value held by reference here, and the reward's own must stay as it is.
    private static ICurrency Sum(ICurrency money, ICurrency more) => money switch
    {
        CurrencySoft => new CurrencySoft(money.Amount + more.Amount),
        CurrencyHard => new CurrencyHard((int)(money.Amount + more.Amount)),
        _ => money,
    };
}
