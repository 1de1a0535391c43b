using Brimlock.Helpers.Extensions;
using Brimlock.Helpers.Utils;

namespace Brimlock.Localization;

/// <summary>A table of texts: a header of languages, then one row per key. A download can replace its built-in rows.</summary>
public sealed class LocalizationTable : SimpleTSVRemoteData
{
    /// <summary>What a cell may hold in place of a line break.</summary>
    public string[] newLineTokens = [];

    /// <summary>The header, then the rows.</summary>
    public LocalizationRow[] table = [];

    private readonly Dictionary<string, string> dictionary = [];
    private readonly List<DeviceLanguage> availableLanguages = [];
    private bool initialized;

    public string TableName => Name;

    public IReadOnlyList<DeviceLanguage> AvailableLanguages => availableLanguages;

    /// <summary>The key's text in the current language, or the key when it has none.</summary>
    public string this[string key] => string.IsNullOrWhiteSpace(key) ? key : dictionary.GetValueOrDefault(key, key);

    public static bool TryGetLanguage(string text, out DeviceLanguage language)
    {
        if (Enum.TryParse(text, ignoreCase: true, out language))
            return true;
        language = text.ToLowerInvariant() switch
        {
            "en" or "eng" => DeviceLanguage.English,
            "ru" or "rus" => DeviceLanguage.Russian,
            _ => DeviceLanguage.Unknown,
        };
        return language != DeviceLanguage.Unknown;
    }

    public bool TranslationExist(string key) => HasText(key) && dictionary.ContainsKey(key);

    /// <summary>The texts of the first row with this key, in every language that has one.</summary>
    public Dictionary<DeviceLanguage, string> GetAll(string key)
    {
        var texts = new Dictionary<DeviceLanguage, string>();
        var index = Array.FindIndex(table, row => row.Key == key);
        if (index < 0 || !HasText(key))
            return texts;

        foreach (var (language, column) in LanguageColumns())
        {
            if (table[index].TextAt(column) is { } text)
                texts[language] = text;
        }
        return texts;
    }

    /// <summary>Takes the built-in rows from a tab-separated text, read exactly as a download would be.</summary>
    public LocalizationTable WithRows(string text)
    {
        OnData(SplitTable(text, '\t'));
        return this;
    }

    public override void Init()
    {
        if (!initialized)
        {
            initialized = true;
            OnDataReady.AddBaseListener(FillDictionary);
            Localizator.OnLanguageChanged.AddListener(FillDictionary);
            FillDictionary();
        }
        base.Init();
    }

    /// <summary>Picks the current language's column, or the first one when the table lacks that language.</summary>
    public void FillDictionary()
    {
        if (table.Length == 0)
            return;

        var (current, chosen) = (Localizator.Language, 0);
        availableLanguages.Clear();
        foreach (var (language, column) in LanguageColumns())
        {
            availableLanguages.Add(language);
            if (language == current)
                chosen = column;
        }
        if (availableLanguages.Count == 0)
            return;

        dictionary.Clear();
        foreach (var row in table.AsSpan(1))
        {
            if (row.TextAt(chosen) is { } text)
                dictionary[row.Key] = text;
        }
    }

    public string EscapePhrase(string text) =>
        newLineTokens.Aggregate(text, (escaped, token) => escaped.Replace(token, "\n", StringComparison.Ordinal));

    public override void OnData(string[][] table)
    {
        if (table is not { Length: > 0 })
            return;
        this.table =
        [
            .. table
                .Where(cells => cells.Length > 1 && HasText(cells[0]) && cells.Skip(1).Any(HasText))
                .Select(cells => new LocalizationRow(cells[0], Array.ConvertAll(cells[1..], EscapePhrase))),
        ];
    }

    private static bool HasText(string? cell) => !string.IsNullOrWhiteSpace(cell);

    private IEnumerable<(DeviceLanguage Language, int Column)> LanguageColumns()
    {
        for (var column = 0; table[0].TextAt(column) is { } title; column++)
        {
            if (TryGetLanguage(title, out var language))
                yield return (language, column);
        }
    }

    /// <summary>A key and its cells, blank ones included.</summary>
    public readonly record struct LocalizationRow(string Key, string[] Values)
    {
        internal string? TextAt(int column) => column < Values.Length && HasText(Values[column]) ? Values[column] : null;
    }
}
