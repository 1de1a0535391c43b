/*
 * Marks a price that TradeController accepts by its tariff alone, without looking for a trader;
 * the amount reads as 0 and a set only logs a warning.
 */
using Brimlock.Localization;
using Core.Progress;
using Newtonsoft.Json;

namespace Core.Trade;

/// <summary>The price of what costs nothing.</summary>
[JsonObject(MemberSerialization.OptIn)]
[SavedAs("CurrencyFree")]
public readonly struct CurrencyFree : ICurrency
{
    public static readonly Tariff Tariff = new("Free");

    public double Amount
    {
        get => 0;
        set => CurrencyTexts.WarnOfNoAmount(nameof(CurrencyFree), value);
    }

    public string AmountFormatted => Tariff.Style(Localizator.Get("CurrencyFree"));

    Tariff ICurrency.Tariff => Tariff;
}
