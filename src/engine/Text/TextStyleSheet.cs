namespace Engine.Text;

/// <summary>The styles and sprites that tags can name, in any letter case, and the look that a new label starts with.</summary>
public sealed class TextStyleSheet : DataAsset
{
    private static readonly string ResourcePath = ContentCatalog.PathOf(typeof(TextStyleSheet));

    private readonly Dictionary<string, TextStyle> styles = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<(string Sheet, InlineSprite Inline)> sprites = [];

    public float defaultSize = 36f;
    public Color defaultColor = Color.Black;

    /// <summary>The application's sheet, or an empty one when it has none.</summary>
    public static TextStyleSheet Current => ResourceStore.Load<TextStyleSheet>(ResourcePath) ?? PerRun<TextStyleSheet>.Value;

    public TextStyleSheet AddStyle(string name, TextStyle style)
    {
        styles[name] = style;
        return this;
    }

    /// <summary>A sprite sheet. Tags find its sprites by their names; a tag that names no sheet searches them all.</summary>
    public TextStyleSheet AddSprites(string sheet, params IEnumerable<InlineSprite> inlines)
    {
        sprites.AddRange(inlines.Select(inline => (sheet, inline)));
        return this;
    }

    internal TextStyle? FindStyle(ReadOnlySpan<char> name) =>
        styles.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name, out var style) ? style : null;

    internal InlineSprite? FindSprite(ReadOnlySpan<char> sheet, ReadOnlySpan<char> name)
    {
        foreach (var (sheetName, inline) in sprites)
        {
            if (name.Is(inline.Sprite.Name) && (sheet.IsEmpty || sheet.Is(sheetName)))
                return inline;
        }
        return null;
    }
}
