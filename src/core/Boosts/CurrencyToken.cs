/*
 * Lets a whole number of tokens serve as a price under the shared "Token" tariff.
 */
using Core.Progress;
using Core.Trade;
using Newtonsoft.Json;

namespace Core.Boosts;

/// <summary>A number of boost tokens.</summary>
[JsonObject(MemberSerialization.OptIn)]
[SavedAs("CurrencyToken")]
public sealed class CurrencyToken : ICurrency
{
    public static readonly Tariff Tariff = new("Token");

    [JsonProperty] public int amount;

    public double Amount
    {
        get => amount;
        // The cast truncates, so 0.1 absorbs floating-point error: 2.9999 gives 3, while 2.5 gives
        // 2.
        set => amount = (int)(value + 0.1);
    }

    public string AmountFormatted => Tariff.Style(amount);

    Tariff ICurrency.Tariff => Tariff;
}
