using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace Engine.Text;

/// <summary>One weight of the built-in typeface. What it has looked up never changes, so all runs share it.</summary>
internal sealed class Font
{
    /// <summary>The height of capitals and digits, in ems.</summary>
    public const float CapHeight = 0.714f;

    private readonly Lazy<SKTypeface> typeface;
    private readonly ConcurrentDictionary<int, Glyph> glyphs = new();

    private Font(string fileName) => typeface = new(() => Load(fileName));

    public static Font Regular { get; } = new("OpenSans-SemiBold.ttf");

    public static Font Bold { get; } = new("OpenSans-Bold.ttf");

    public Glyph GlyphOf(int codePoint) => glyphs.GetOrAdd(codePoint, static (code, font) => font.Find(code), this);

    private static SKTypeface Load(string fileName)
    {
        using var stream = typeof(Font).Assembly.GetManifestResourceStream(fileName);
        using var data = SKData.Create(stream);
        return SKTypeface.FromData(data);
    }

    private Glyph Find(int codePoint)
    {
        var own = typeface.Value;
        var source = own.Covers(codePoint) ? own : SystemFonts.Find(codePoint, own.FontStyle);
        return source != null ? new Glyph(source, codePoint) : new Glyph(own, Rune.ReplacementChar.Value);
    }
}
