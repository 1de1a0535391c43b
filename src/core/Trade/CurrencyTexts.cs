/*
 * Wraps a currency's text in a style tag that carries the tariff's name, so renaming a tariff also
 * changes which style its amounts ask for.
 */
using System.Globalization;

namespace Core.Trade;

/// <summary>The texts that the currencies have in common.</summary>
internal static class CurrencyTexts
{
    public static string Style(this Tariff tariff, string text) => $"<style={tariff}>{text}</style>";

    public static string Style(this Tariff tariff, int amount) => tariff.Style(amount.ToString(CultureInfo.CurrentCulture));

    public static void WarnOfNoAmount(string currency, double value) =>
        Log.Warning(string.Create(CultureInfo.InvariantCulture, $"Trying to set value {value} to {currency}"));
}
