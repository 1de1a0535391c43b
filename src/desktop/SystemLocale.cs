using System.Globalization;

namespace Desktop;

/// <summary>The system's language and region in the platform layer's terms.</summary>
internal static class SystemLocale
{
    public static DeviceLanguage LanguageOf(CultureInfo culture) => culture.TwoLetterISOLanguageName switch
    {
        "zh" => culture.Name.Split('-').Any(part => part is "Hant" or "TW" or "HK" or "MO")
            ? DeviceLanguage.ChineseTraditional
            : DeviceLanguage.ChineseSimplified,
        "nb" or "nn" => DeviceLanguage.Norwegian,
        "sr" or "hr" or "bs" => DeviceLanguage.SerboCroatian,
        // The "C" locale of a system on which nobody chose a language.
        "iv" => DeviceLanguage.English,
        _ => Enum.TryParse<DeviceLanguage>(culture.EnglishName.Split(' ')[0], out var language) ? language : DeviceLanguage.Unknown,
    };

    public static string? RegionOf(CultureInfo culture) =>
        culture.Name.Split('-').Skip(1).FirstOrDefault(part => part.Length == 2 && part.All(char.IsAsciiLetterUpper));
}
