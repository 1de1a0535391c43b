using System.Collections.Concurrent;
using SkiaSharp;

namespace Engine.Text;

/// <summary>One weight of the built-in typeface. What it has looked up never changes, so all runs share it.</summary>
public sealed class Font
{
    /// <summary>The height of capitals and digits, in ems.</summary>
    internal const float CapHeight = 0.714f;

    private readonly Lazy<SKTypeface> typeface;
    private readonly ConcurrentDictionary<int, Glyph> glyphs = new();

    private Font(string fileName) => typeface = new(() => Load(fileName));

    internal static Font Regular { get; } = new("OpenSans-SemiBold.ttf");

    internal static Font Bold { get; } = new("OpenSans-Bold.ttf");

    /// <summary>Loads the typefaces. Needs no run, so any thread may do it ahead of time.</summary>
    public static void WarmUp()
    {
        Regular.GlyphOf(' ');
        Bold.GlyphOf(' ');
    }

    internal Glyph GlyphOf(int codePoint) =>
        glyphs.GetOrAdd(codePoint, static (code, font) => new Glyph(font.TypefaceFor(code), code), this);

    private static SKTypeface Load(string fileName)
    {
        using var stream = typeof(Font).Assembly.GetManifestResourceStream(fileName);
        using var data = SKData.Create(stream);
        return SKTypeface.FromData(data);
    }

    private static bool Covers(SKTypeface? candidate, int codePoint)
    {
        if (candidate == null)
            return false;
        using var font = new SKFont(candidate);
        return font.ContainsGlyph(codePoint);
    }

    private SKTypeface TypefaceFor(int codePoint) =>
        Covers(typeface.Value, codePoint) ? typeface.Value : SystemTypefaceFor(codePoint) ?? typeface.Value;

    // Without fontconfig the font manager cannot match a character itself, but it can list what is installed.
    private SKTypeface? SystemTypefaceFor(int codePoint)
    {
        var (installed, style) = (SKFontManager.Default, typeface.Value.FontStyle);
        return installed.MatchCharacter(null, style, null, codePoint) ?? installed.FontFamilies
            .OrderByDescending(family => family.EndsWith("Sans", StringComparison.Ordinal))
            .Select(family => installed.MatchFamily(family, style))
            .FirstOrDefault(candidate => Covers(candidate, codePoint));
    }
}
