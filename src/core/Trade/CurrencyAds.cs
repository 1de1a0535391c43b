/*
 * Carries no number: the amount reads as 0 and a set only logs a warning, yet unlike a free price
 * it can be paid only through a trader.
 */
using Brimlock.Localization;
using Core.Progress;
using Newtonsoft.Json;

namespace Core.Trade;

/// <summary>The price of one rewarded video.</summary>
[JsonObject(MemberSerialization.OptIn)]
[SavedAs("CurrencyAds")]
public readonly struct CurrencyAds : ICurrency
{
    public static readonly Tariff Tariff = new("Ads");

    public double Amount
    {
        get => 0;
        set => CurrencyTexts.WarnOfNoAmount(nameof(CurrencyAds), value);
    }

    public string AmountFormatted => Tariff.Style(Localizator.Get("CurrencyAds"));

    Tariff ICurrency.Tariff => Tariff;
}
