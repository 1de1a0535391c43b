using System.Text.RegularExpressions;
using Brimlock.Localization;
using Content.Texts;

namespace Tests.ContentTests;

public partial class TextTablesTests
{
    [Fact]
    public void Every_key_of_every_file_is_in_the_general_table_once_and_in_both_languages()
    {
        var content = new ContentCatalog();
        TextTables.Register(content);
        using var app = new TestApp(content);
        var files = Localizator.Tables.Values.Where(table => table != Localizator.GeneralTable).ToArray();
        var rows = files.SelectMany(file => file.table.Skip(1)).ToArray();

        Assert.Equal("h", Localizator.Get("Hour"));
        Assert.All(files, file => Assert.Equal([DeviceLanguage.English, DeviceLanguage.Russian], file.AvailableLanguages));
        Assert.Empty(rows.CountBy(row => row.Key).Where(key => key.Value > 1).Select(key => key.Key));
        Assert.All(rows, row =>
        {
            var texts = Localizator.GeneralTable!.GetAll(row.Key);
            Assert.Equal(row.Values, texts.Values);
            Assert.Equal(Placeholders(texts[DeviceLanguage.English]), Placeholders(texts[DeviceLanguage.Russian]));
        });
    }

    private static SortedSet<string> Placeholders(string text) => [.. Placeholder().Matches(text).Select(match => match.Value)];

    [GeneratedRegex(@"\{\d+")]
    private static partial Regex Placeholder();
}
