using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using Engine.Storage;

namespace Brimlock.Localization;

/// <summary>Looks up texts by key in the current language. A key without a text stands for itself.</summary>
public static class Localizator
{
    public const string TablesFolder = "Localization";
    public const string GeneralTableName = "general";

    private const string ForcedLanguageKey = "localizatorForceLanguage";

    // Enough for any index, width or precision that a text needs, and far too little to fill the memory.
    private const int MaxPlaceholderDigits = 3;

    /// <summary>The tables always subscribe first, so every other listener already reads the new language.</summary>
    public static Signal OnLanguageChanged => State.OnLanguageChanged;

    public static IReadOnlyDictionary<string, LocalizationTable> Tables => State.Tables;

    public static LocalizationTable? GeneralTable => State.GeneralTable;

    /// <summary>The language that was forced, or else the device's.</summary>
    public static DeviceLanguage Language => (DeviceLanguage)Preferences.GetInt(ForcedLanguageKey, (int)App.Language);

    private static Shared State
    {
        get
        {
            var state = PerRun<Shared>.Value;
            if (!state.IsParsed)
            {
                // Set beforehand, because the tables come back here while they load.
                state.IsParsed = true;
                ParseTranslations();
            }
            return state;
        }
    }

    public static string Get(string key, string? table = null)
    {
        if (string.IsNullOrEmpty(table) && GeneralTable is { } general)
            return general[key];
        return table != null && Tables.TryGetValue(table, out var named) ? named[key] : key;
    }

    public static string ToLocalized(this string key) => Get(key);

    /// <summary>The key's text with its placeholders filled; the text as it stands when it cannot be filled.</summary>
    public static string GetFormatted(string key, params object?[] arguments)
    {
        var text = Get(key);
        try
        {
            return Format(text, arguments);
        }
        catch (FormatException exception)
        {
            Log.Error($"Localizator: the text of {key} cannot be filled in: {exception.Message}");
            return text;
        }
    }

    /// <summary>
    /// Fills a text's placeholders in the current culture. Texts may come from a download: a placeholder that asks for more
    /// than a label can show, with a number of over three digits in it, fails as one beyond the arguments does.
    /// </summary>
    /// <exception cref="FormatException">The text is no format for these arguments.</exception>
    public static string Format(string text, object?[] arguments)
    {
        for (var start = text.IndexOf('{'); start >= 0; start = text.IndexOf('{', start + 1))
        {
            // A doubled brace is a brace, and no placeholder.
            if (start + 1 < text.Length && text[start + 1] == '{')
            {
                start++;
                continue;
            }
            var end = text.IndexOf('}', start);
            var digits = 0;
            foreach (var letter in text.AsSpan(start, (end < 0 ? text.Length : end) - start))
            {
                digits = char.IsAsciiDigit(letter) ? digits + 1 : 0;
                if (digits > MaxPlaceholderDigits)
                    throw new FormatException($"The placeholder at {start} holds a number of over {MaxPlaceholderDigits} digits.");
            }
        }
        return string.Format(CultureInfo.CurrentCulture, text, arguments);
    }

    [return: NotNullIfNotNull(nameof(text))]
    public static string? ToCapitalized(this string? text)
    {
        if (string.IsNullOrEmpty(text))
            return text;
        var buffer = State.Buffer.Clear().Append(text);
        buffer[0] = char.ToUpper(text[0], CultureInfo.CurrentCulture);
        return buffer.ToString();
    }

    public static void SetLanguage(DeviceLanguage language)
    {
        Preferences.Set(ForcedLanguageKey, (int)language);
        OnLanguageChanged.Raise();
    }

    public static void LocalizatorSetEnglish() => SetLanguage(DeviceLanguage.English);

    public static void LocalizatorSetRussian() => SetLanguage(DeviceLanguage.Russian);

    private static void ParseTranslations()
    {
        var tables = ResourceStore.LoadAll<LocalizationTable>(TablesFolder);
        State.Tables.Clear();
        if (tables.Count == 0)
            Log.Warning("Localizator: no tables exist");

        foreach (var table in tables)
        {
            if (string.IsNullOrWhiteSpace(table.TableName))
                Log.Warning("Localizator: table name is empty");
            else if (State.Tables.TryAdd(table.TableName, table))
                Adopt(table);
            else
                Log.Warning($"Localizator: table with name \"{table.TableName}\" already exist");
        }
    }

    private static void Adopt(LocalizationTable table)
    {
        var isGeneral = table.TableName.Equals(GeneralTableName, StringComparison.OrdinalIgnoreCase);
        if (isGeneral)
            State.GeneralTable = table;
        table.Init();
        Log.Info($"Localizator: {(isGeneral ? "general" : "non-general")} table '{table.TableName}' is loaded with languages: "
            + string.Join(", ", table.AvailableLanguages));
    }

    private sealed class Shared
    {
        public Signal OnLanguageChanged { get; } = new();
        public Dictionary<string, LocalizationTable> Tables { get; } = [];
        public StringBuilder Buffer { get; } = new();
        public LocalizationTable? GeneralTable { get; set; }
        public bool IsParsed { get; set; }
    }
}
