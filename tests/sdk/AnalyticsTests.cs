/*
 * Checks what the plugin passes on to the analytics services and how the journals behind them are
 * kept on disk. A test calls the plugin, lets app time pass, and reads each service's records back
 * with Sent, Events or EventNames. The same call may look different from one service to the next,
 * so expected values are spelled out for each. The last tests use Journal directly, with a bare
 * TestApp, to try its size limit and the things that can stand in its way.
 */
using Brimlock;
using Brimlock.Analytics;
using Brimlock.Outside;
using BrimlockSDK;
using Engine.Storage;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Services.Analytics;
using static Brimlock.AnalyticsNetwork;

namespace Tests.SdkTests;

public class AnalyticsTests
{
    /// <summary>
    /// Services whose records depend on the player's consent; the plugin's own journal,
    /// brimlock.jsonl, is not among them.
    /// </summary>
    private static readonly AnalyticsNetwork[] TheFour = [Amplitude, AppsFlyer, Facebook, Firebase];

    [Theory]
    [InlineData(StartingConsent.NotAsked)]
    [InlineData(StartingConsent.Refused)]
    public void Without_consent_the_four_services_get_nothing(StartingConsent consent)
    {
        using var app = new SdkApp(consent).After(1);

        app.Plugin.SendEvent("level_up", new Dictionary<string, object?> { ["level"] = 2 }, TheFour);
        app.Plugin.SetUserProperty("coins", 5);
        app.Plugin.SetUserProperties(("gems", 1));
        app.Plugin.IncreaseSessionId();
        app.Plugin.ShowRewardedVideoAd(() => { }, null);
        // Ten seconds let the video run out, and disposing the host ends the session before the
        // files are listed, so late writes are seen too.
        app.After(10).Host.Dispose();

        var files = Directory.GetFiles(app.Folder.Path, "*.jsonl", SearchOption.AllDirectories).Select(Path.GetFileName);
        // The search is by file name: a service that got anything would have left a journal of its
        // own.
        Assert.Empty(files.Except(["brimlock.jsonl"]));
        Assert.Empty(app.Problems);
    }

    [Fact]
    public void An_event_reaches_only_its_targets_each_in_its_own_form()
    {
        using var app = new SdkApp().After(2);
        var values = new Dictionary<string, object?> { ["level"] = 3, ["item"] = null, ["share"] = 0.5f };

        app.Plugin.SendEvent("untargeted", new Dictionary<string, object?>());
        app.Plugin.SendEvent("sold", values, [.. TheFour, AnalyticsNetwork.Brimlock, Tenjin]);
        // The two texts come without names, and the services differ in what they make of them:
        // numbered parameters, value and value2, or none at all.
        app.Plugin.SendEventForced("texts", "a", "b", TheFour);
        app.Plugin.SendEvent("rew_20", AppsFlyer);
        app.Plugin.SendEvent(new string('x', 50), AppsFlyer);
        // Emptying the dictionary right after the calls shows that the services took their values
        // during the call and not when the journal is written.
        values.Clear();

        Assert.Equal(
            ["untargeted {}", "sold {'level':3,'item':null,'share':0.5}", "texts {'parameter 1':'a','parameter 2':'b'}"],
            Events(app, "amplitude"));
        // Here values become text, null turns into an empty string, and the name of 50 letters is
        // cut to 45. The event rew_20 is missing from the list and causes the warning checked
        // below.
        Assert.Equal(
            ["app_launch {}", "sold {'level':'3','item':'','share':'0.5'}", "texts {'value':'a','value2':'b'}",
                new string('x', 45) + " {}"],
            Events(app, "appsflyer"));
        Assert.Equal(["sold {'level':3,'item':null,'share':0.5}", "texts {'value':'a','value2':'b'}"], Events(app, "facebook"));
        Assert.Equal(["sold {'level':3,'item':'','share':0.5}", "texts {}"], Events(app, "firebase"));
        Assert.Equal(["sold ['level: 3; item: ; share: 0.5; ']"], Events(app, "brimlock"));
        Assert.Equal(["Event rew_20 already implemented in AF analytics. Skip call."], app.Logged(LogLevel.Warning));
    }

    [Fact]
    public void User_properties_keep_their_types_or_are_cut_to_fit()
    {
        using var app = new SdkApp().After(1);

        foreach (var value in new object[] { true, 1L, 1f, 1.0, DayOfWeek.Friday })
            app.Plugin.SetUserProperty("p", value);
        // The name of 30 characters and the value of 40 are cut to 24 and 36 for Firebase.
        app.Plugin.SetUserProperties((new string('n', 30), new string('v', 40)));
        // A name given twice in one call is refused with an exception.
        Assert.Throws<ArgumentException>(() => app.Plugin.SetUserProperties(("twice", 1), ("twice", 2)));

        // The leading int is there before the test sends anything. The pair of long texts is not
        // in this list, and the enum value arrives as its name.
        Assert.Equal(
            ["int 1", "bool true", "long 1", "float 1.0", "double 1.0", "string 'Friday'"],
            app.Sent("amplitude", "user_property").Select(sent => $"{sent["type"]} {Short(sent["value"])}"));
        Assert.Equal(
            $"{{'name':'{new string('n', 24)}','value':'{new string('v', 36)}'}}",
            Short(app.Sent("firebase", "user_property")[^1]));
    }

    [Fact]
    public void A_customer_id_for_a_service_that_takes_none_is_dropped()
    {
        using var app = new SdkApp().After(1);

        // Goes through the whole enum, so a network added later is covered too; none of the calls
        // may throw.
        foreach (var target in Enum.GetValues<AnalyticsNetwork>())
            app.Plugin.SetCustomerUserID("player-1", target);

        Assert.Single(app.Sent("appsflyer", "user_id"));
        Assert.Empty(app.Sent("firebase", "user_id"));
    }

    [Fact]
    public void An_old_phone_goes_without_Amplitude()
    {
        using var app = new SdkApp(
            adjust: content => content.AddService<INativePart>(() => new TestDevice(StartingConsent.Allowed, apiLevel: 20)));

        // The order counts as well: the remaining networks keep their places in the queue.
        Assert.Equal([AnalyticsNetwork.Brimlock, Facebook, Firebase, AppsFlyer], SettingsSDK.GetAnalyticsNetworksQueue());
    }

    /// <summary>
    /// The hours add up from the first start. At 23 hours it is still day 0; two more make 25,
    /// which is day one and is reported; three more make 28, still day one and not reported again.
    /// A return after 49 hours falls on day two, so day one was missed and nothing is reported.
    /// </summary>
    [Theory]
    [InlineData(new[] { 23 }, 0, 0)]
    [InlineData(new[] { 23, 2, 3 }, 1, 1)]
    [InlineData(new[] { 49 }, 0, 2)]
    public void A_return_on_day_one_is_reported_once_and_days_and_sessions_are_counted(int[] hoursAway, int retentions, int days)
    {
        using var app = new SdkApp();
        app.After(2).Plugin.SendEvent("played");
        foreach (var hours in hoursAway)
        {
            app.Restart(hours.Hours());
            app.After(2).Plugin.SendEvent("played");
        }

        Assert.Equal(retentions, app.EventNames("appsflyer").Count(name => name == "retention_1"));
        Assert.Equal(retentions, app.EventNames("firebase").Count(name => name == "retention_1"));
        Assert.Equal(retentions, app.EventNames("facebook").Count(name => name == "fb_mobile_complete_registration"));
        Assert.Contains("Facebook SDK Initialized", app.Logged(LogLevel.Info));
        // Read from the end of the list, because earlier sessions have sent the same two
        // properties. The first start counts as session one.
        Assert.Equal(
            [$"session_id {hoursAway.Length + 1}", $"playing_days {days}"],
            app.Sent("amplitude", "user_property")[^2..].Select(sent => $"{sent["name"]} {sent["value"]}"));
    }

    /// <summary>
    /// The three texts are no number, a zero that would put the first open in 2010, and a number
    /// too large for an int.
    /// </summary>
    [Theory]
    [InlineData("soon")]
    [InlineData("0")]
    [InlineData("99999999999")]
    public void A_first_open_time_that_makes_no_sense_is_replaced_by_the_present(string stored)
    {
        const string Key = "f34f43gh565hg2g234g43h_open_sent";
        using var app = new SdkApp();
        // Stored before the first event, which is when the value is read and replaced.
        Preferences.Set(Key, stored);

        app.Plugin.SendEvent("played");

        // The time is kept as text, in whole seconds since the start of 2010. The test compares it
        // with the app's clock, which has not moved since the event.
        Assert.Equal($"{(int)(Clock.UtcNow - new DateTime(2010, 1, 1)).TotalSeconds}", Preferences.GetString(Key));
        // Counting from the replaced time gives zero days; counting from a stored 0 would give
        // thousands.
        Assert.Equal(0, (int?)app.Sent("amplitude", "user_property")[^1]["value"]);
    }

    [Fact]
    public void Ad_revenue_reaches_all_four_and_videos_are_counted_into_tiers()
    {
        using var app = new SdkApp().After(2);
        // Used up by one report: the first record below carries the extra parameter, the second
        // does not.
        AmplitudeAnalytics.impressionEventDataParameters = new() { ["reward_ad_type"] = "Boost" };

        // The negative revenue leaves no record at Amplitude, where the first entry is already a
        // video, and it does not use up the parameter either.
        app.Plugin.CallOnImpressionDataUpdate(null, "admob", -0.01, "usd", "af_interstitial", null);
        for (var i = 0; i < 11; i++)
            app.Plugin.CallOnImpressionDataUpdate(null, "admob", 0.0123456, "usd", "af_rewarded", null);

        Assert.Equal(
            ["{'reward_ad_type':'Boost','$revenue':0.0123456}", "{'$revenue':0.0123456}"],
            app.Sent("amplitude", "revenue")[..2].Select(sent => Short(sent["properties"])));
        // Skips the two events that came before the videos. Revenue is written with six decimals,
        // so 0.0123456 becomes 0.012346, and the currency in capitals.
        Assert.Equal(
            ["af_rewarded {'af_content_id':'admob','af_content_type':'impression','af_revenue':'0.012346','af_currency':'USD'}",
                "rew_1 {}"],
            Events(app, "appsflyer")[2..4]);
        // Eleven videos pass the marks at 1, 3 and 10, and each mark is reported once.
        Assert.Equal(
            ["rew_1", "rew_3", "rew_10"],
            app.EventNames("firebase").Where(name => name != IFirebaseClient.PurchaseEvent));
        Assert.Equal(["fb_mobile_content_view", "fb_mobile_tutorial_completion"], app.EventNames("facebook"));
        // One purchase for each of the twelve calls, the interstitial included.
        Assert.Equal(12, app.Sent("facebook", "purchase").Count);
    }

    [Fact]
    public void A_purchase_is_converted_by_yesterdays_rates_and_validated_with_the_deciphered_key()
    {
        var storeKey = new TextResource("+ugV9Loj8HxaPsa/IuBfAQ==");
        using var server = new LoopbackServer().Answer("""{"rates": {"EUR": 1, "USD": 2.0}}""");
        // The server comes first because its address goes into the settings; being declared
        // earlier, it is also disposed after the app.
        using var app = new SdkApp(
            adjust: content => content.Add(BrimlockSDKConstants.SDK_SHA_GP_CODE_PATH, () => storeKey),
            configure: settings => settings with { ApiServer = server.Address }).After(1);

        app.Plugin.ImpressionLevelTrackPurchase("gems", "eur", 10, "receipt", null);

        var accessKey = SdkBuildSettings.Current.ratesAccessKey;
        // A single request is made, and it asks for the day before the app's current date.
        Assert.Equal([$"/currency/2030-01-14/?access_key={accessKey}&base=EUR"], server.Requests);
        // Both services start from 7, which is 0.7 of the price paid. Amplitude gets it in
        // dollars, 7 times the rate of 2.0, and AppsFlyer gets the 7 in euros.
        Assert.Equal(14, (double?)Assert.Single(app.Sent("amplitude", "revenue"))["record"]?["Price"] ?? 0, precision: 5);
        Assert.Equal(
            "{'PublicKey':'store key','Signature':'Null','PurchaseData':'receipt','Price':'7.000000','Currency':'EUR'}",
            Short(Assert.Single(app.Sent("appsflyer", "purchase"))["purchase"]));
        // The access key is part of the request, so the log is searched to make sure that it is
        // not repeated there.
        Assert.DoesNotContain(app.Host.Log, entry => entry.Message.Contains(accessKey) || entry.Message.Contains("placeholder-"));
    }

    [Fact]
    public void A_journal_stays_bounded_keeps_its_newest_lines_and_is_flushed_at_quit()
    {
        using var app = new TestApp();
        var journal = new Journal("test");
        for (var i = 0; i < 3000; i++)
        {
            // The padding makes each line longer than 500 bytes, so the 3000 lines come to more
            // than 1.5 million.
            journal.Append("event", new { name = i, padding = new string('.', 500) });
            // Time moves at every 500th line, which spreads the writing over several batches. The
            // last 499 lines, after number 2500, are still waiting when the app quits.
            if (i % 500 == 0)
                app.Host.Advance(3);
        }

        app.Restart();

        // The lower bound guards against a trim that throws away nearly everything.
        Assert.InRange(new FileInfo(app.Folder.File("analytics/test.jsonl")).Length, Journal.MaxBytes / 4, Journal.MaxBytes);
        Assert.Equal("2999", app.EventNames("test")[^1]);
    }

    [Fact]
    public void A_journal_that_cannot_be_written_warns_once_and_resumes()
    {
        using var app = new TestApp();
        var journal = new Journal("test");
        // A plain file with the folder's name keeps the folder from being created, so both batches
        // in the loop fail while one problem is logged.
        File.WriteAllText(app.Folder.File(Journal.Folder), "in the folder's way");
        foreach (var name in new[] { "lost", "lost too" })
        {
            journal.Append("event", new { name });
            app.Host.Advance(3);
        }

        File.Delete(app.Folder.File(Journal.Folder));
        journal.Append("event", new { name = "kept" });

        // Entries from the failed batches are given up and not written later.
        Assert.Equal(["kept"], app.EventNames("test"));
        Assert.Single(app.Problems);
    }

    public static TheoryData<string, string> PlacesAndObstacles()
    {
        var cases = new TheoryData<string, string>();
        foreach (var kind in Obstacle.Kinds)
            cases.Add("test.jsonl", kind);
        // At the place of the journal folder itself a folder is what is wanted, so that kind is no
        // obstacle there.
        foreach (var kind in Obstacle.Kinds.Where(kind => kind != "folder"))
            cases.Add("", kind);
        return cases;
    }

    [Theory]
    [MemberData(nameof(PlacesAndObstacles))]
    public void What_stands_in_a_journals_way_and_is_no_file_is_kept_beside_it_untouched(string place, string kind)
    {
        using var app = new TestApp();
        var journal = new Journal("test");
        var folder = app.Folder.File(Journal.Folder);
        // For an obstacle at the file's place its parent has to exist; otherwise the place must
        // stay free for the obstacle.
        if (place != "")
            Directory.CreateDirectory(folder);
        // An empty place leaves the folder's own path. Without a slash at the end, adding the
        // suffix gives a name beside it and not inside it.
        var path = Path.Combine(folder, place).TrimEnd('/');
        using var obstacle = new Obstacle(path, kind);

        journal.Append("event", new { name = "kept" });
        // One second more than a batch takes, so the entry is due to be written.
        Obstacle.EndsInTime(() => app.Host.Advance(Journal.BatchSeconds + 1));

        var what = place == "" ? "folder" : "file";
        Assert.Equal([$"Analytics: {path} is no {what} and is kept as {path}.unreadable-1"], app.Problems.Select(entry => entry.Message));
        Assert.True(obstacle.StandsAt(path + ".unreadable-1"));
        Assert.True(obstacle.IsUntouchedOutside);
        Assert.Equal(["kept"], app.EventNames("test"));
    }

    /// <summary>
    /// Compact JSON with single quotes, so that the expected texts need no escaping. A missing
    /// token gives null, which Events prints as nothing after the name.
    /// </summary>
    private static string? Short(JToken? json) => json?.ToString(Formatting.None).Replace('"', '\'');

    private static List<string> Events(SdkApp app, string service) =>
        [.. app.Sent(service).Select(sent => $"{sent["name"]} {Short(sent["properties"])}")];
}
