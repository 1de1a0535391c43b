using Brimlock.Localization;

namespace Core.Trade;

/// <summary>The price of what costs nothing.</summary>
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
