using Brimlock.Localization;

namespace Content.Texts;

/// <summary>
/// Makes each table file of this folder a built-in localization table under its file name, and all of them together
/// the general table. Every file starts with the header Key, English, Russian; \n in a cell is a line break.
/// </summary>
public static class TextTables
{
    private const string Extension = ".tsv";
    private const string HeaderStart = "Key\tEnglish\t";

    // Read once for all runs. The header tells them from the project's other tables, which hold no texts.
    private static readonly (string Name, string Text)[] Files =
    [
        .. EmbeddedFiles.Named(Extension)
            .Select(file => (Name: file[..^Extension.Length], Text: EmbeddedFiles.Read(file)))
            .Where(file => file.Text.StartsWith(HeaderStart, StringComparison.Ordinal)),
    ];

    public static void Register(ContentCatalog content)
    {
        foreach (var (name, text) in Files)
            Add(content, name, text);
        var underOneHeader = Files.Select((file, index) => index == 0 ? file.Text : Body(file.Text));
        Add(content, Localizator.GeneralTableName, string.Join('\n', underOneHeader));
    }

    private static string Body(string text) => text[(text.IndexOf('\n') + 1)..];

    private static void Add(ContentCatalog content, string name, string text) =>
        content.Add($"{Localizator.TablesFolder}/{name}", () => new LocalizationTable { newLineTokens = [@"\n"] }.WithRows(text));
}
