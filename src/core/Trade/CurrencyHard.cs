/*
 * Keeps a balance or price as an int behind the double that ICurrency works with.
 */
using Core.Progress;
using Newtonsoft.Json;

namespace Core.Trade;

/// <summary>The premium money, in whole numbers.</summary>
[JsonObject(MemberSerialization.OptIn)]
[SavedAs("CurrencyHard")]
public struct CurrencyHard(int amount) : ICurrency
{
    public static readonly Tariff Tariff = new("Hard");

    [JsonProperty] public int amount = amount;

    public double Amount
    {
        readonly get => amount;
        // The cast cuts the fraction off, so the added half rounds: 2.4 gives 2 and 2.5 gives 3.
        set => amount = (int)(value + 0.5);
    }

    public readonly string AmountFormatted => Tariff.Style(amount);

    readonly Tariff ICurrency.Tariff => Tariff;
}
