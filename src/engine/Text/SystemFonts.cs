/*
 * Finds a typeface that has a given character, first through Skia's font manager and then, when
 * that has none, by going through the font files of a Linux folder.
 */
using SkiaSharp;

namespace Engine.Text;

/// <summary>The machine's own fonts, for characters that the built-in typeface lacks.</summary>
internal static class SystemFonts
{
    private const string LinuxFolder = "/usr/share/fonts";

    /// <summary>
    /// The folder is listed at the first need, and each file is opened only when a search gets to
    /// it; both results are kept.
    /// </summary>
    private static readonly Lazy<Lazy<SKTypeface?>[]> Files = new(ListFiles);

    public static bool Covers(this SKTypeface typeface, int codePoint)
    {
        using var font = new SKFont(typeface);
        return font.ContainsGlyph(codePoint);
    }

    public static SKTypeface? Find(int codePoint, SKFontStyle style) =>
        SKFontManager.Default.MatchCharacter(null, style, null, codePoint) ?? FindInFiles(codePoint);

    // The Linux build of Skia has no fontconfig, and so knows of no installed font.
    private static SKTypeface? FindInFiles(int codePoint) =>
        Files.Value.Select(file => file.Value).FirstOrDefault(typeface => typeface?.Covers(codePoint) == true);

    /// <summary>
    /// The first file that covers a character wins, so the order matters: paths with "Sans", then
    /// shorter file names, then the path itself to settle ties.
    /// </summary>
    private static Lazy<SKTypeface?>[] ListFiles() => !Directory.Exists(LinuxFolder) ? [] :
    [
        .. Directory.EnumerateFiles(LinuxFolder, "*", new EnumerationOptions { RecurseSubdirectories = true })
            .Where(file => Path.GetExtension(file) is ".ttf" or ".otf" or ".ttc")
            .OrderByDescending(file => file.Contains("Sans", StringComparison.Ordinal))
            .ThenBy(file => Path.GetFileName(file).Length)
            .ThenBy(file => file, StringComparer.Ordinal)
            .Select(file => new Lazy<SKTypeface?>(() => SKTypeface.FromFile(file))),
    ];
}
