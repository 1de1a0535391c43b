/*
 * Drives the consent dialog in a running SDK, from the question where the player lives to the
 * answer that later runs read back. A test builds an app, lets scene time pass, taps controls by
 * name, and then compares the live answers with the JSON record in the preferences. The country
 * comes from a loopback server or a SIM card, while a saved answer comes from the native part or
 * an earlier record. Time must pass before a panel is looked for, since the check ends some frames
 * after the start. A restart is what shows whether an answer was truly stored.
 */
using Brimlock;
using Brimlock.Consent;
using Brimlock.Outside;
using Engine.Interaction;
using Engine.Storage;
using Engine.Text;
using Newtonsoft.Json;
using static Driver.StartingConsent;

namespace Tests.SdkTests;

public class ConsentTests
{
    /// <summary>
    /// What the preferences hold while no answer has been given: AskState is 0 here and 2 once the
    /// matter is settled.
    /// </summary>
    private const string Unanswered = """{"AskState":0,"ShowPersonalized":false,"UnderLaw":false,"UserAge":0,"Country":""}""";

    /// <summary>
    /// Looked up at each use, so that after a restart it gives the new run's answers.
    /// </summary>
    private static UserPrivacy Answers => BrimlockLocator.UserPrivacyData;

    private static string Stored => Preferences.GetString(BrimlockConsentDialog.PREFS_KEY);

    [Theory]
    [InlineData("Allow", "true", "enable_pers")]
    [InlineData("Deny", "false", "disable_pers")]
    public void A_player_in_the_EU_is_asked_once_and_the_answer_holds(string button, string allowed, string report)
    {
        // The country is sent in small letters and expected as "DE" in the record, so the reply
        // must be normalised on its way.
        using var server = new LoopbackServer().Answer("1,de", path: "/iseu.php");
        using var app = Served(server);
        Assert.True(app.Shows("Notice"));

        app.Tap("Accept");
        // Accepting the notice only leads on to the question; the matter counts as settled after
        // the second tap.
        Assert.False(Answers.isShown);
        app.Tap(button);

        var record = $$"""{"AskState":2,"ShowPersonalized":{{allowed}},"UnderLaw":true,"UserAge":0,"Country":"DE"}""";
        Assert.Equal(record, Stored);
        // Hidden objects are searched too, so a dialog that was merely switched off would fail
        // here.
        Assert.Null(World.Find<BrimlockConsentDialog>(includeInactive: true));
        app.Restart();
        Assert.Equal(button == "Allow", Answers.canShowPersonalizedAds);
        Assert.Contains("Use consent from player prefs: " + record, app.Logged(LogLevel.Info));
        // Two starts but one request: the second start must have read the stored record instead of
        // asking again.
        Assert.Single(server.Requests, "/iseu.php");
        Assert.Equal(
            [$"""show_pers ["Question","ip"]""", $"""{report} ["Question","ip"]"""],
            app.Sent("brimlock").Select(sent => $"{sent["name"]} {sent["properties"]?.ToString(Formatting.None)}"));
        Assert.Empty(app.Problems);
    }

    /// <summary>
    /// The first field alone decides who is asked. The country is trimmed and put in capitals, so "
    /// us " becomes "US"; a missing one, or the single letter of "1,D\n", is dropped and leaves
    /// null without changing the decision.
    /// </summary>
    [Theory]
    [InlineData(" 0 , us ", false, "US")]
    [InlineData("0", false, null)]
    [InlineData("1", true, null)]
    [InlineData("1,D\n", true, null)]
    public void The_servers_reply_decides_who_is_asked(string reply, bool isUnderLaw, string? country)
    {
        using var server = new LoopbackServer().Answer(reply);
        using var app = Served(server);

        Assert.Equal(isUnderLaw, app.Shows("Notice"));
        if (isUnderLaw)
            app.Tap("Accept").Tap("Allow");

        // Permission is true in each row, but by two routes: outside the law nobody is asked, and
        // under it the test taps Allow.
        Assert.Equal((true, isUnderLaw, country), (Answers.canShowPersonalizedAds, Answers.isEuUser, Answers.country));
        Assert.StartsWith("""{"AskState":2,"ShowPersonalized":true""", Stored);
    }

    /// <summary>
    /// Four ways to fail: no server, an empty body, a network's sign-in page, and an error status.
    /// The last has a well-formed body, which must not count.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(200, "")]
    [InlineData(200, "<html>Sign in to this network</html>")]
    [InlineData(503, "0,US")]
    public void A_failed_check_counts_as_a_refusal_for_this_run_only(int status, string reply)
    {
        using var server = new LoopbackServer();
        // Zero is no HTTP status; it marks the row in which the server is down.
        using var app = Served(status == 0 ? server.GoDown() : server.Answer(reply, status));

        // The run goes on as if a player under the law had refused, though no panel was seen.
        Assert.Equal(
            (true, false, true, null),
            (Answers.isShown, Answers.canShowPersonalizedAds, Answers.isEuUser, Answers.country));
        Assert.False(app.Shows("Notice"));
        // The refusal stays out of the preferences; otherwise the next start would take it for the
        // player's own answer and never ask.
        Assert.Equal(Unanswered, Stored);

        server.Answer("1,FR");
        app.Restart();
        Assert.True(app.After(0.2).Shows("Notice"));
    }

    [Theory]
    [InlineData("de ", true)]
    [InlineData("gr", true)]
    [InlineData("GB", true)]
    [InlineData("EL", true)]
    [InlineData("us", false)]
    public void A_SIM_card_settles_the_country_without_the_server(string sim, bool isAsked)
    {
        // This device is registered after the app's default one and takes its place, which is how
        // the SIM's country gets in.
        using var app = new SdkApp(adjust: content => content.AddService<INativePart>(() => new TestDevice(NotAsked, sim)))
            .After(0.1);

        Assert.Equal((isAsked, "sim"), (app.Shows("Notice"), BrimlockConsentDialog.CountrySource));
        if (isAsked)
            app.Tap("Accept").Tap("Deny");

        // Unlike the server's country, the SIM's is kept as it came: "de " still has its space and
        // small letters, although it was matched as a country under the law.
        Assert.Equal((!isAsked, sim), (Answers.canShowPersonalizedAds, Answers.country));
    }

    [Theory]
    [InlineData(Allowed, "true")]
    [InlineData(Refused, "false")]
    public void The_native_parts_saved_answer_is_taken_over(StartingConsent saved, string allowed)
    {
        using var app = new SdkApp(saved);

        // Only the permission comes from the native part; the country stays empty because no check
        // was made, and no panel had to be tapped.
        Assert.Equal($$"""{"AskState":2,"ShowPersonalized":{{allowed}},"UnderLaw":true,"UserAge":0,"Country":""}""", Stored);
        Assert.Empty(app.EventNames("brimlock"));
    }

    /// <summary>
    /// State 1 resumes at the question and state 3 needs no panel. A value of the wrong type or a
    /// missing closing brace makes the whole record void, so the notice comes first again.
    /// </summary>
    [Theory]
    [InlineData("""{"AskState":1,"UnderLaw":true}""", "Question")]
    [InlineData("""{"AskState":3,"ShowPersonalized":true}""", null)]
    [InlineData("""{"AskState":"two","ShowPersonalized":1}""", "Notice")]
    [InlineData("""{"AskState":2,"ShowPersonalized":true""", "Notice")]
    public void A_stored_record_resumes_where_it_stood_and_a_damaged_one_is_asked_again(string record, string? panel)
    {
        using var app = new SdkApp(NotAsked);
        // The record is written after the first start, so only the restart can read it.
        Preferences.Set(BrimlockConsentDialog.PREFS_KEY, record);

        app.Restart();

        // The time passes once, before either name is tried, and two panels showing together would
        // throw.
        Assert.Equal(panel, new[] { "Notice", "Question" }.SingleOrDefault(app.After(0.2).Shows));
        Assert.Equal(panel == null, Answers.canShowPersonalizedAds);
    }

    [Fact]
    public void A_changed_answer_is_stored_and_takes_effect_at_the_next_start()
    {
        using var app = new SdkApp();
        // The app starts with consent allowed, so the denial that follows is a real change.
        app.Plugin.ResetConsent();
        app.Settle().Tap("Deny");

        Assert.Equal("Consent was changed", World.Find<BrimlockDialog>()?.header.Text);
        app.Tap("OK");
        Assert.Null(World.Find<BrimlockDialog>());
        app.Restart();
        // The shortened queue is looked at only after the restart, since a running app keeps the
        // networks it began with.
        Assert.Equal([AnalyticsNetwork.Brimlock], SettingsSDK.GetAnalyticsNetworksQueue());
    }

    [Fact]
    public void A_delayed_variant_takes_no_denial_until_its_control_appears()
    {
        // Made outside the template so that the test can watch the very object whose appearance is
        // delayed.
        var deny = new SceneObject("Deny");
        using var app = new SdkApp(NotAsked, content => content.AddTemplate(BrimlockConsentDialog.TemplatePath, () =>
        {
            var (notice, slow) = (new SceneObject("Notice"), new SceneObject("Slow", deny));
            slow.Add(new DelayShow { delayShown = [deny], Delay = 2 });
            return new SceneObject("Dialog", notice, slow)
                .Add(new BrimlockConsentDialog { privacyDialog = notice, personalizationDialogs = [slow] });
        })).After(1);
        var dialog = BrimlockConsentDialog.Instance;

        // The bare template has no buttons to tap, so the dialog's handlers are called directly.
        dialog.OnPolicyAccepted();
        // The delay is 2 seconds: at 1.9 the denial must be ignored, and 0.2 later, at 2.1, it
        // must count.
        app.After(1.9);
        dialog.OnPersonalDataDenied();
        Assert.False(deny.IsActive || Answers.isShown);

        app.After(0.2);
        dialog.OnPersonalDataDenied();
        Assert.True(deny.IsActive && Answers.isShown);
    }

    [Fact]
    public void The_notice_opens_the_policy_and_keeps_the_back_key_from_the_game()
    {
        var opened = new List<Uri>();
        using var app = new SdkApp(NotAsked, configure: settings => settings with { OpenWebPage = Opens(opened) }).After(0.2);

        app.Tap("PolicyLink").Host.Send(InputEvent.Back);

        Assert.Equal([new Uri(SettingsSDK.GetPolicyUrl())], opened);
        // While the dialog is up it uses the key itself; once it has closed, the same key press
        // must reach the game.
        Assert.False(Input.IsBackPressed);
        app.Tap("Accept").Tap("Deny").Host.Send(InputEvent.Back);
        Assert.True(Input.IsBackPressed);
    }

    /// <summary>
    /// English is added by hand because its texts are not among the translations.
    /// </summary>
    public static TheoryData<DeviceLanguage> Languages => [DeviceLanguage.English, .. BrimlockConsentSimpleLocalizer.localizations.Keys];

    [Theory]
    [MemberData(nameof(Languages))]
    public void A_policy_that_no_browser_opens_is_shown_by_its_address(DeviceLanguage language)
    {
        // A language without a translation yields null here, and the English sentence is expected
        // instead.
        var note = BrimlockConsentSimpleLocalizer.localizations.GetValueOrDefault(language)?[(int)MessageCode.CouldNotOpen]
            ?? "The page could not be opened. Its address is:";
        // The opener reads this variable at each tap, so assigning a new source later gives the
        // next tap a fresh, unfinished task.
        var opening = new TaskCompletionSource<bool>();
        using var app = new SdkApp(NotAsked, configure: settings => settings with
        {
            Language = language,
            OpenWebPage = _ => opening.Task,
        }).After(0.2);

        app.Tap("PolicyLink");
        // Until the opener has ended nobody knows whether it failed, so no address may show yet.
        Assert.False(app.Shows("Unopened"));
        // The browser's opener ends on a thread of its own.
        BareThread.Run(() => opening.SetResult(false));
        // The result arrived on another thread; frames must run before the label can change.
        app.After(0.1);

        Assert.Equal($"{note} {SettingsSDK.GetPolicyUrl()}", app.TextOf("Notice/Unopened"));
        Assert.Empty(ScreenPieces.TextFaults());
        // A finished source cannot be used twice, and this second round checks the other panel
        // with an opener that succeeds.
        opening = new TaskCompletionSource<bool>();
        app.Tap("Accept").Tap("PolicyLink");
        Assert.False(app.Shows("Unopened"));
        opening.SetResult(true);
        Assert.False(app.After(0.1).Shows("Unopened"));
        Assert.Empty(app.Problems);
    }

    [Fact]
    public void Every_language_has_all_its_texts_and_they_fit_the_dialogs()
    {
        Assert.Equal(13, BrimlockConsentSimpleLocalizer.localizations.Count);
        foreach (var (language, texts) in BrimlockConsentSimpleLocalizer.localizations)
        {
            using var app = new SdkApp(NotAsked, configure: settings => settings with { Language = language }).After(0.2);
            // Copied to plain values now, because the tap replaces these labels with the second
            // panel's.
            var shown = World.FindAll<Label>().Select(label => (label.Text, label.Overflows)).ToList();
            app.Tap("Accept");
            shown.AddRange(World.FindAll<Label>().Select(label => (label.Text, label.Overflows)));

            // A text's index is its message code. These two are left out because neither panel
            // shows them on opening.
            var used = texts.Where((_, code) => code is not ((int)MessageCode.TapToDeny or (int)MessageCode.CouldNotOpen));
            // Both sides are sorted and compared whole, so a missing, repeated or untranslated
            // text fails.
            Assert.Equal(used.Order(), shown.Select(each => each.Text).Order());
            Assert.DoesNotContain(shown, each => each.Overflows);
        }
    }

    /// <summary>
    /// Notes the page and reports success at once, so no browser is needed.
    /// </summary>
    private static Func<Uri, Task<bool>> Opens(List<Uri> opened) => page =>
    {
        opened.Add(page);
        return Task.FromResult(true);
    };

    /// <summary>
    /// The short wait lets the server's reply, or its failure, arrive before a test looks at the
    /// screen.
    /// </summary>
    private static SdkApp Served(LoopbackServer server) =>
        new SdkApp(NotAsked, configure: settings => settings with { ApiServer = server.Address }).After(0.2);
}
