using System.Globalization;

namespace Engine.Text;

/// <summary>Reads the pieces of a tag, the same in every culture. What cannot be read gives null.</summary>
internal static class TagValues
{
    private const float MaxScale = 10f;

    // A size animated through tags would otherwise paint every letter anew in every frame.
    private const float ScaleStepsPerUnit = 20f;

    private static readonly (string Name, uint Rgb)[] NamedColors =
    [
        ("black", 0x000000), ("white", 0xFFFFFF), ("red", 0xFF0000),
        ("green", 0x00FF00), ("blue", 0x0000FF), ("yellow", 0xFFFF00),
    ];

    public static bool Is(this ReadOnlySpan<char> text, string word) => text.Equals(word, StringComparison.OrdinalIgnoreCase);

    public static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value) => value.Trim().Trim('"');

    /// <summary>The value in <c>key=value</c> or <c>key="some value"</c>; empty when the tag has no such key.</summary>
    public static ReadOnlySpan<char> Attribute(ReadOnlySpan<char> tag, string key)
    {
        while (tag.IndexOf('=') is >= 0 and var equals)
        {
            var name = tag[(tag[..equals].LastIndexOf(' ') + 1)..equals];
            var rest = tag[(equals + 1)..];
            var isQuoted = rest.StartsWith('"');
            rest = isQuoted ? rest[1..] : rest;
            var length = rest.IndexOf(isQuoted ? '"' : ' ') is >= 0 and var end ? end : rest.Length;
            if (name.Is(key))
                return rest[..length];
            tag = rest[length..];
        }
        return [];
    }

    /// <summary>#RRGGBB, #RRGGBBAA or a name.</summary>
    public static Color? ReadColor(ReadOnlySpan<char> value)
    {
        if (value is ['#', .. { Length: 6 or 8 } digits]
            && uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits))
            return digits.Length == 6 ? Color.Hex(bits) : Color.Hex(bits >> 8) with { A = (bits & 255) / 255f };

        foreach (var (name, rgb) in NamedColors)
        {
            if (value.Is(name))
                return Color.Hex(rgb);
        }
        return null;
    }

    /// <summary>A percentage ("75%", "75 %", "%75") or a size in units, as a multiple of the label's size.</summary>
    public static float? ReadScale(ReadOnlySpan<char> value, float labelSize)
    {
        var number = value.Trim('%');
        if (!float.TryParse(number.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var amount))
            return null;

        var isPercentage = number.Length < value.Length;
        var scale = isPercentage ? MathF.Round(amount / 100f * ScaleStepsPerUnit) / ScaleStepsPerUnit : amount / labelSize;
        return float.IsFinite(scale) ? Math.Clamp(scale, 0f, MaxScale) : null;
    }
}
