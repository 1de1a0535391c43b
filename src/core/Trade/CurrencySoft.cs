/*
 * Stores the amount as a double and hands it through ICurrency unrounded; only the displayed text
 * goes through ToPostfixNotation, so what is shown can't be read back as the balance.
 */
using Core.Progress;
using Newtonsoft.Json;

namespace Core.Trade;

/// <summary>The main money.</summary>
[JsonObject(MemberSerialization.OptIn)]
[SavedAs("CurrencySoft")]
public struct CurrencySoft(double amount) : ICurrency
{
    public static readonly Tariff Tariff = new("Soft");

    [JsonProperty] public double amount = amount;

    public double Amount
    {
        readonly get => amount;
        set => amount = value;
    }

    public readonly string AmountFormatted => Tariff.Style(amount.ToPostfixNotation());

    readonly Tariff ICurrency.Tariff => Tariff;
}
