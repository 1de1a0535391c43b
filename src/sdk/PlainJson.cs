/*
 * Parses JSON in a single forward pass by recursive descent. ParseObject starts ReadValue, which
 * looks at the next character and hands over to the reader for a text, object, list or bare word;
 * objects and lists call ReadValue again for their contents. The readers share position, which
 * never moves back. Take does the skipping of white space between tokens.
 */
using System.Globalization;
using System.Text;

namespace Brimlock;

/// <summary>
/// A forgiving JSON reader that gives dictionaries, lists, texts, booleans, longs and doubles. It never throws: what is
/// malformed reads as null in its place.
/// </summary>
internal sealed class PlainJson
{
    // Replies come from a server, and unbounded nesting would overflow the stack.
    private const int MaxDepth = 64;
    private const int UnicodeEscapeLength = 4;

    private readonly string text;
    private int position;

    private PlainJson(string text) => this.text = text;

    /// <summary>
    /// Null when the outermost value is not an object; whatever follows that value is ignored.
    /// </summary>
    public static Dictionary<string, object?>? ParseObject(string? text) =>
        new PlainJson(text ?? "").ReadValue(0) as Dictionary<string, object?>;

    // Typed as object so that a whole number is not widened to a double on its way out.
    private static object ParseNumber(string word)
    {
        // Long comes first, so "12" gives 12L; "1e3", or a whole number too large for a long,
        // becomes a double.
        if (long.TryParse(word, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole))
            return whole;
        if (double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var fraction))
            return fraction;
        // A malformed number becomes zero of the likelier type: "1.2.3" gives 0.0 and "1-2" gives
        // 0L.
        return word.Contains('.') ? 0.0 : (object)0L;
    }

    private object? ReadValue(int depth)
    {
        if (Take('"'))
            return ReadText();
        // At the depth limit the bracket stays unread, ReadWord returns an empty word and the
        // value is null.
        if (depth < MaxDepth && Take('{'))
            return ReadObject(depth + 1);
        if (depth < MaxDepth && Take('['))
            return ReadList(depth + 1);

        return ReadWord() switch
        {
            "true" => true,
            "false" => false,
            ['-' or (>= '0' and <= '9'), ..] number => ParseNumber(number),
            _ => null,
        };
    }

    private Dictionary<string, object?>? ReadObject(int depth)
    {
        var members = new Dictionary<string, object?>();
        while (Take('"'))
        {
            // A name without an end or a colon discards the whole object, including members
            // already read.
            if (ReadText() is not { } name || !Take(':'))
                return null;
            // A repeated name keeps its last value.
            members[name] = ReadValue(depth);
            // The comma is optional, so both {"a":1 "b":2} and {"a":1,} are read.
            Take(',');
        }
        return Take('}') ? members : null;
    }

    private List<object?>? ReadList(int depth)
    {
        var elements = new List<object?>();
        while (!Take(']'))
        {
            var start = position;
            elements.Add(ReadValue(depth));
            // A round that consumes nothing, as at the end of the text or at a stray brace, must
            // end the loop, or it would add nulls forever.
            if (!Take(',') && position == start)
                return null;
        }
        return elements;
    }

    private string? ReadText()
    {
        var result = new StringBuilder();
        while (position < text.Length)
        {
            var next = text[position++];
            if (next == '"')
                return result.ToString();
            // The length check keeps ReadEscape from reading past the end after a final backslash.
            result.Append(next == '\\' && position < text.Length ? ReadEscape() : next);
        }
        return null;
    }

    private char ReadEscape() => text[position++] switch
    {
        'b' => '\b',
        'f' => '\f',
        'n' => '\n',
        'r' => '\r',
        't' => '\t',
        'u' => ReadCodeUnit(),
        var literal => literal,
    };

    /// <summary>
    /// Reads one UTF-16 unit; a character written as a surrogate pair takes two escapes in a row.
    /// </summary>
    private char ReadCodeUnit()
    {
        var digits = text.AsSpan(position, Math.Min(UnicodeEscapeLength, text.Length - position));
        if (!ushort.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var code))
            return '\uFFFD';
        position += digits.Length;
        return (char)code;
    }

    private string ReadWord()
    {
        var start = position;
        while (position < text.Length && !char.IsWhiteSpace(text[position]) && !"{}[],:\"".Contains(text[position]))
            position++;
        return text[start..position];
    }

    /// <summary>
    /// White space is skipped even when the expected character is absent. ReadText does not call
    /// this, so spaces inside texts survive.
    /// </summary>
    private bool Take(char expected)
    {
        while (position < text.Length && char.IsWhiteSpace(text[position]))
            position++;
        if (position == text.Length || text[position] != expected)
            return false;
        position++;
        return true;
    }
}
