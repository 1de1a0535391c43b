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
