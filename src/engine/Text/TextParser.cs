/*
 * Reads a text from front to back and appends a symbol for each character shown and each sprite or
 * icon inserted. A tag that is understood changes the current style or adds a sprite; one that is
 * refused falls through, and its bracket is written as a character. The open tags are kept in a
 * list, from which closing one works out the style anew. One parser serves a whole run, so each
 * read first resets the state that the last one left.
 */
using System.Text;

namespace Engine.Text;

/// <summary>
/// Turns a text into symbols. It knows the tags b, color, size, style and sprite, which may be left open or closed out of
/// order; anything else between angle brackets is text.
/// </summary>
internal sealed class TextParser
{
    private const float IconGap = 0.24f;

    private static readonly string[] ClosableTags = ["b", "color", "size", "style"];

    private readonly List<(string Tag, TextStyle Style)> openTags = [];
    private List<Symbol> symbols = [];
    private TextStyle labelStyle;
    private TextStyle style;
    /// <summary>
    /// Turns a size given in units into a scale: with 40 here, the tag size=20 gives 0.5.
    /// </summary>
    private float labelSize;

    private float Scale => style.Scale ?? 1f;

    public static void Parse(string text, bool readsTags, float size, bool isBold, List<Symbol> symbols) =>
        PerRun<TextParser>.Value.Read(text, readsTags, size, isBold, symbols);

    private void Read(ReadOnlySpan<char> text, bool readsTags, float size, bool isBold, List<Symbol> output)
    {
        (symbols, labelSize) = (output, size);
        style = labelStyle = new TextStyle { IsBold = isBold };
        symbols.Clear();
        openTags.Clear();

        while (!text.IsEmpty)
        {
            if (readsTags && text[0] == '<' && text.IndexOf('>') is > 0 and var end && ApplyTag(text[1..end]))
            {
                text = text[(end + 1)..];
                continue;
            }
            // A broken surrogate decodes to the replacement character with a length of 1, so the
            // loop still moves on.
            Rune.DecodeFromUtf16(text, out var rune, out var length);
            AddCharacter(rune);
            text = text[length..];
        }
    }

    private bool ApplyTag(ReadOnlySpan<char> tag)
    {
        // A second opening bracket before the closing one means that the first was plain text.
        // Only that first one is written out, and the second gets its own try as a tag.
        if (tag.Contains('<'))
            return false;
        if (tag is ['/', .. var closed])
            return Close(closed);
        if (tag.Is("b"))
            return Open("b", new TextStyle { IsBold = true });
        if (tag.IndexOfAny('=', ' ') is not (> 0 and var nameEnd))
            return false;

        var name = tag[..nameEnd];
        if (name.Is("sprite"))
            return AddSprite(tag);

        // A space after the name leaves the value empty, so "size 20" is refused as a size and
        // stays text.
        var value = tag[nameEnd] == '=' ? TagValues.Unquote(tag[(nameEnd + 1)..]) : [];
        if (name.Is("color"))
            return TagValues.ReadColor(value) is { } color && Open("color", new TextStyle { Color = color });
        if (name.Is("size"))
            return TagValues.ReadScale(value, labelSize) is { } scale && Open("size", new TextStyle { Scale = scale });
        return name.Is("style") && TextStyleSheet.Current.FindStyle(value) is { } named && Open("style", named);
    }

    private bool Open(string tag, TextStyle change)
    {
        openTags.Add((tag, change));
        style = change.Within(style);
        // The icon comes after the style change, so it takes the new style's scale and colour.
        if (change.Icon is { } icon)
        {
            Add(icon);
            // This gap has neither glyph nor sprite, and by that AddCharacter knows it and drops
            // the spaces that follow.
            symbols.Add(new Symbol(Symbol.Inserted, IconGap * Scale, Scale));
        }
        return true;
    }

    private bool Close(ReadOnlySpan<char> tag)
    {
        // The search runs backwards, so the innermost open tag of that name is the one closed.
        var index = openTags.Count - 1;
        while (index >= 0 && !tag.Is(openTags[index].Tag))
            index--;
        // A stray closing tag of a known name vanishes, while one such as "/i" is shown as text.
        if (index < 0)
            return IsClosable(tag);

        openTags.RemoveAt(index);
        // The style is rebuilt from the label's with the tags still open, in the order they were
        // opened. Going through Open instead would insert their icons again.
        style = labelStyle;
        foreach (var open in openTags)
            style = open.Style.Within(style);
        return true;
    }

    private static bool IsClosable(ReadOnlySpan<char> tag)
    {
        foreach (var known in ClosableTags)
        {
            if (tag.Is(known))
                return true;
        }
        return false;
    }

    private bool AddSprite(ReadOnlySpan<char> tag)
    {
        var sheet = TagValues.Attribute(tag, "sprite");
        if (TextStyleSheet.Current.FindSprite(sheet, TagValues.Attribute(tag, "name")) is not { } inline)
            return false;
        Add(TagValues.Attribute(tag, "tint") is "1" ? inline with { IsTinted = true } : inline);
        return true;
    }

    private void Add(InlineSprite inline)
    {
        // The height is fixed and the width follows the picture's shape: 64 by 32 pixels gives 2.2
        // ems before scaling.
        var width = Symbol.SpriteHeight * inline.Sprite.Size.X / inline.Sprite.Size.Y;
        // A tinted sprite outside any colour gets null here, which stands for the label's own.
        var color = inline.IsTinted ? style.Color : Color.White;
        symbols.Add(new Symbol(Symbol.Inserted, width * Scale, Scale, color, Sprite: inline.Sprite));
    }

    private void AddCharacter(Rune rune)
    {
        // A style's icon brings its own gap, which a space after the tag would double.
        if (rune.Value == ' ' && symbols is [.., { Code: Symbol.Inserted, IsBlank: true }])
            return;

        if (Rune.IsControl(rune))
        {
            // Other control characters are dropped, so "\r\n" makes one line break. A tab has no
            // advance of its own, as TextFlow works out its stop from the pen's place.
            if (rune.Value is '\n' or '\t')
                symbols.Add(new Symbol(rune.Value, 0f, Scale));
            return;
        }

        var glyph = (style.IsBold == true ? Font.Bold : Font.Regular).GlyphOf(rune.Value);
        // White space keeps its advance but gets no glyph, so it parts words yet does not count
        // towards the width at a line's end.
        symbols.Add(new Symbol(rune.Value, glyph.Advance * Scale, Scale, style.Color, Rune.IsWhiteSpace(rune) ? null : glyph));
    }
}
