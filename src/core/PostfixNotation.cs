using System.Globalization;

namespace Core;

/// <summary>Short texts for large amounts: 1.23K, 45M, and after B and T the pairs aa, ab and so on.</summary>
public static class PostfixNotation
{
    // The logarithm of 9.5: a value that would round up into the next decade needs one decimal less.
    private const double orderRoundShift = 0.9777236052888477;

    // Makes 999.5 count as a thousand, so that it reads 1K and not 1000.
    private const double kiloOrderRoundShift = 0.00021720158931540925;

    private const string Suffixes = "KMBT";
    private const int Letters = 26;

    public static string ToPostfixNotation(this double value, bool trailingZeros = false)
    {
        var culture = CultureInfo.CurrentCulture;
        if (!double.IsFinite(value))
            return value.ToString(culture);

        var lg = Math.Log10(Math.Abs(value));
        var order = (int)(lg + kiloOrderRoundShift);
        if (order < 3)
        {
            var decimals = Math.Max((int)(orderRoundShift - lg), 0);
            return decimals >= 3 ? "0" : value.ToString(FixedPoint(decimals), culture);
        }

        var thousands = order / 3;
        var format = trailingZeros ? FixedPoint(2 - order % 3) : "G3";
        return (value / Math.Pow(1000, thousands)).ToString(format, culture) + Suffix(thousands);
    }

    private static string FixedPoint(int decimals) => decimals switch { 0 => "F0", 1 => "F1", _ => "F2" };

    private static string Suffix(int thousands)
    {
        var pair = thousands - Suffixes.Length - 1;
        return pair < 0 ? Suffixes[thousands - 1].ToString() : $"{(char)('a' + pair / Letters)}{(char)('a' + pair % Letters)}";
    }
}
