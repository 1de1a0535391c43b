using System.Globalization;

namespace Brimlock;

/// <summary>The untyped values that tokens, events and user properties carry.</summary>
internal static class Values
{
    /// <summary>The same on every device; the empty text for null.</summary>
    public static string Text(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    /// <exception cref="ArgumentException">A name is repeated.</exception>
    public static Dictionary<string, object?> ByName((string Name, object? Value)[] pairs) =>
        pairs.ToDictionary(pair => pair.Name, pair => pair.Value);

    /// <summary>Names loose texts "value", "value2", "value3" and so on.</summary>
    public static Dictionary<string, object?> Numbered(string[] texts) =>
        Named(texts, number => number == 1 ? "value" : $"value{number}");

    public static Dictionary<string, object?> Named(string[] texts, Func<int, string> nameOfNumber) =>
        texts.Index().ToDictionary(each => nameOfNumber(each.Index + 1), object? (each) => each.Item);

    public static string Cut(string text, int maxLength) => text.Length <= maxLength ? text : text[..maxLength];
}
