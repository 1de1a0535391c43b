/*
 * Checks how texts are chosen, refreshed, cased and formatted. Each test starts an app whose
 * catalog holds one general table built from Rows, some with a further table or a download
 * address. Texts are read either straight from Localizator or through a LocalizeText, which writes
 * into the RichLabel on the same object. A key without a text stands for itself, and several tests
 * use this to pass a format string as a key.
 */
using Brimlock.Helpers.Utils;
using Brimlock.Localization;
using Content.Art;
using Engine.Text;
using Engine.UI;

namespace Tests.LocalizationTests;

public class LocalizationTests
{
    /// <summary>
    /// Each row is there for a case: a column that is no language, a row that ends early, cells of
    /// mere blanks and a key given twice. The last text holds a backslash and an n as two
    /// characters, which the table turns into a line break.
    /// </summary>
    private const string Rows = "Key\tru\tcomment\tEnglish\n"
        + "Hello\tпривет, {0}\ta greeting\thello THERE, {0}\n"
        + "OnlyRussian\tда\n"
        + "Blank\t \t\t\n"
        + "Twice\tраз\t\tfirst\n"
        + "Twice\tдва\t\tsecond\\nline\n";

    [Theory]
    [InlineData(DeviceLanguage.English, "Twice", "second\nline")]
    [InlineData(DeviceLanguage.English, "OnlyRussian", "OnlyRussian")]
    [InlineData(DeviceLanguage.Russian, "Blank", "Blank")]
    [InlineData(DeviceLanguage.German, "Twice", "два")]
    public void A_text_comes_from_the_device_language_or_else_the_first_column(DeviceLanguage device, string key, string expected)
    {
        using var app = new TestApp(Tables(), settings => settings with { Language = device });

        Assert.Equal(expected, key.ToLocalized());
        Assert.Equal(key, Localizator.Get(key, "unknown"));
    }

    [Fact]
    public void A_table_is_found_by_its_name_and_a_second_table_of_that_name_is_left_out()
    {
        // A table is named by the last part of its path, so both additions are called Extra. The
        // first one stays and the second only causes a warning.
        using var app = new TestApp(
            Tables()
                .Add("Localization/Extra", () => new LocalizationTable().WithRows("Key\ten\nTwice\textra"))
                .Add("Localization/More/Extra", () => new LocalizationTable().WithRows("Key\ten\nTwice\tshadow")),
            settings => settings with { Language = DeviceLanguage.English });

        Assert.Equal(("extra", "second\nline"), (Localizator.Get("Twice", "Extra"), Localizator.Get("Twice", "")));
        Assert.Equal(["Localizator: table with name \"Extra\" already exist"], app.Logged(LogLevel.Warning));
        Assert.Contains("Localizator: non-general table 'Extra' is loaded with languages: English", app.Logged(LogLevel.Info));
    }

    [Fact]
    public void All_texts_of_a_key_are_paired_with_the_language_of_their_own_column()
    {
        using var app = new TestApp(Tables());

        // The comment column stands between the two languages, so pairing texts with languages by
        // plain position would be off by one.
        Assert.Equal(
            new() { [DeviceLanguage.Russian] = "привет, {0}", [DeviceLanguage.English] = "hello THERE, {0}" },
            Localizator.GeneralTable!.GetAll("Hello"));
        // GetAll gives the first row of a doubled key, whereas Get gives the last.
        Assert.Equal("first", Localizator.GeneralTable.GetAll("Twice")[DeviceLanguage.English]);
    }

    [Theory]
    [InlineData(200, "Key,en\nTwice,fresh", "fresh")]
    [InlineData(200, "Key,notes\nTwice,fresh", "second\nline")]
    [InlineData(404, "Key,en\nTwice,fresh", "second\nline")]
    public void Only_a_usable_download_replaces_the_built_in_texts(int status, string body, string expected)
    {
        using var server = new LoopbackServer().Answer(body, status, "text/csv; charset=utf-8");
        using var app = new TestApp(Tables(server.Url("/texts")));

        // The table becomes ready after a failed download too, otherwise the last case would never
        // get past this wait.
        app.Host.AdvanceUntil(() => Localizator.GeneralTable!.IsReady);

        Assert.Equal(expected, Localizator.Get("Twice"));
    }

    [Fact]
    public void A_language_change_refreshes_what_is_enabled_and_outlasts_a_restart()
    {
        using var app = new TestApp(Tables());
        var (shown, resting) = (Label("Twice"), Label("Twice"));
        resting.Enabled = false;
        var (flag, globe) = (Icons.Get("Star"), Icons.Get("Globe"));
        var image = SceneObject.UI("Image").Spawn().Add<Image>();
        image.SceneObject.Add(new LocalizeImage { mDefaultSprite = globe }).AddLanguage(DeviceLanguage.Russian, flag);
        // No sprite is set for the current language yet, so the default one shows.
        Assert.Same(globe, image.Sprite);

        Localizator.LocalizatorSetRussian();

        // The disabled label keeps its English text, as the change reaches just those that are
        // enabled.
        Assert.Equal(("два", "second\nline"), (TextOf(shown), TextOf(resting)));
        Assert.Same(flag, image.Sprite);
        app.Restart();
        // The restarted app reads Russian again, so the choice was saved and takes precedence over
        // the device language.
        Assert.Equal("два", Localizator.Get("Twice"));
    }

    [Theory]
    [InlineData("Hello", LocalizeText.CaseType.UpperCase, "HELLO THERE, pip")]
    [InlineData("Hello", LocalizeText.CaseType.Capitalize, "Hello THERE, pip")]
    [InlineData("Hello", LocalizeText.CaseType.LowerCase, "hello there, pip")]
    [InlineData("no suCH KEY", LocalizeText.CaseType.TitleCase, "No Such KEY")]
    [InlineData("", LocalizeText.CaseType.UpperCase, "UNDEFINED!")]
    public void The_case_applies_to_the_text_but_not_to_its_arguments(string key, LocalizeText.CaseType letters, string expected)
    {
        using var app = new TestApp(Tables());
        var label = Label(key);

        label.SetArgument(0, "pip");
        // Set after the argument, so this alone must refresh the label, and the argument must
        // survive it. The casing comes before the formatting, which keeps pip in small letters.
        label.Letters = letters;

        Assert.Equal(expected, TextOf(label));
    }

    [Fact]
    public void A_text_with_too_few_arguments_is_shown_unformatted()
    {
        using var app = new TestApp(Tables());
        var (label, refreshes) = (Label("{0}{1}{2}"), 0);
        label.OnLocalized.AddListener(() => refreshes++);

        label.SetArgument(0, "a");
        // One argument cannot fill three placeholders, so the raw text is shown and an error
        // logged.
        Assert.Equal("{0}{1}{2}", TextOf(label));
        label.SetArgument(2, "c");

        // Setting argument 2 fills the gap at 1 with nothing, which gives ac. Each SetArgument
        // refreshed once, and the first alone logged an error.
        Assert.Equal(("ac", 2, 1), (TextOf(label), refreshes, app.Logged(LogLevel.Error).Count));
    }

    /// <param name="text">As a download may bring it; the key of no text stands for itself.</param>
    [Theory]
    [InlineData("{0:X99999999}", "{0:X99999999}")]
    [InlineData("{0,999999}", "{0,999999}")]
    [InlineData("{1}", "{1}")]
    [InlineData("{0:D3} {{99999}}", "007 {99999}")]
    [InlineData("{", "{")]
    public void A_text_that_asks_its_placeholders_for_more_than_a_label_shows_is_shown_as_it_stands(string text, string shown)
    {
        using var app = new TestApp(Tables());
        var label = Label(text);

        label.SetArgument(0, 7);

        Assert.Equal((shown, shown), (TextOf(label), Localizator.GetFormatted(text, 7)));
        // A refused text is logged once by the label and once by GetFormatted. The D3 text is
        // within bounds: 7 becomes 007 and the doubled braces become single ones.
        Assert.Equal(shown == text ? 2 : 0, app.Logged(LogLevel.Error).Count);
    }

    private static ContentCatalog Tables(string url = "") => new ContentCatalog().Add("Localization/General", () => Table(url));

    /// <summary>
    /// With a url the table fetches as soon as it is initialised, without one it keeps to Rows.
    /// </summary>
    private static LocalizationTable Table(string url) => new LocalizationTable
    {
        newLineTokens = [@"\n"],
        dataUrl = url,
        fetchBehaviour = url == "" ? RemoteData.FetchBehaviour.Manual : RemoteData.FetchBehaviour.OnInit,
    }.WithRows(Rows);

    /// <summary>
    /// The RichLabel is added first, so the LocalizeText finds it when it arrives and can write its
    /// text at once.
    /// </summary>
    private static LocalizeText Label(string key) =>
        SceneObject.UI("Label").Spawn().Add<RichLabel>().SceneObject.Add(new LocalizeText { ID = key });

    private static string TextOf(LocalizeText label) => label.SceneObject.Require<RichLabel>().Text;
}
