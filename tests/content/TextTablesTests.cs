/*
 * Checks the game's text tables as the running app sees them. Each test registers the tables in a
 * catalog before it starts a TestApp with it, and then reads them through the static Localizator.
 * The first test compares every source table with the general table and the two languages with
 * each other; the second searches the wording with regular expressions.
 */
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
        // The first row of each table is left out; the rest are the keyed texts.
        var rows = files.SelectMany(file => file.table.Skip(1)).ToArray();

        Assert.Equal("h", Localizator.Get("Hour"));
        Assert.All(files, file => Assert.Equal([DeviceLanguage.English, DeviceLanguage.Russian], file.AvailableLanguages));
        // Keys are counted across all files together, so the same key in two files is caught as
        // well as one repeated within a file.
        Assert.Empty(rows.CountBy(row => row.Key).Where(key => key.Value > 1).Select(key => key.Key));
        Assert.All(rows, row =>
        {
            var texts = Localizator.GeneralTable!.GetAll(row.Key);
            Assert.Equal(row.Values, texts.Values);
            // Both languages must use the same arguments, or a translation would drop a value or
            // ask for one that is not given.
            Assert.Equal(Placeholders(texts[DeviceLanguage.English]), Placeholders(texts[DeviceLanguage.Russian]));
        });
    }

    [Fact]
    public void The_texts_say_click_as_a_desktop_game_does_and_call_the_spool_one_thing_in_russian()
    {
        var content = new ContentCatalog();
        TextTables.Register(content);
        using var app = new TestApp(content);
        var texts = Localizator.GeneralTable!.table.Skip(1).Select(row => Localizator.GeneralTable.GetAll(row.Key)).ToArray();

        Assert.DoesNotContain(texts.Select(text => text[DeviceLanguage.English]), text => Touching().IsMatch(text));
        Assert.DoesNotContain(texts.Select(text => text[DeviceLanguage.Russian]), text => TouchingInRussian().IsMatch(text));
        // Lists the Russian texts that fail, so the message shows them. The stem without its
        // ending matches forms such as "катушка" and "катушку".
        Assert.Empty(
            from text in texts
            where text[DeviceLanguage.English].Contains("spool", StringComparison.OrdinalIgnoreCase)
                && !text[DeviceLanguage.Russian].Contains("катушк", StringComparison.OrdinalIgnoreCase)
            select text[DeviceLanguage.Russian]);
    }

    /// <summary>
    /// A set, so a translation may reorder or repeat its arguments: "{0} of {1}" and "{1}: {0},
    /// {0}" give the same result.
    /// </summary>
    private static SortedSet<string> Placeholders(string text) => [.. Placeholder().Matches(text).Select(match => match.Value)];

    /// <summary>
    /// Stops before the closing brace, so "{0}" and "{0:F1}" count as the same argument.
    /// </summary>
    [GeneratedRegex(@"\{\d+")]
    private static partial Regex Placeholder();

    /// <summary>
    /// Anchored only at the start of a word, so "Tapping" is found and "untouched" is not.
    /// </summary>
    [GeneratedRegex(@"\b(tap|touch)", RegexOptions.IgnoreCase)]
    private static partial Regex Touching();

    [GeneratedRegex(@"\b(тап|косн)", RegexOptions.IgnoreCase)]
    private static partial Regex TouchingInRussian();
}
