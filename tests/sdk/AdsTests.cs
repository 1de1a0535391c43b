/*
 * Checks the advertising side of the plugin: when videos and interstitials may be shown, what is
 * reported back, and how consent and tokens reach the mediation. The first tests use the built-in
 * placeholder clip, while those that call Scripted get a ScriptedMediation, whose ads the test
 * fills, fails or finishes by hand. Callbacks end up in heard through Hear, which also marks calls
 * made on a wrong thread. App time moves when a test advances it, so limits are tested from just
 * below and just above.
 */
using Brimlock;
using Brimlock.Outside;
using Engine.Interaction;
using Services.Ads;

namespace Tests.SdkTests;

public class AdsTests
{
    /// <summary>
    /// xUnit builds a new instance for each case, so the mediation and the list start empty.
    /// </summary>
    private readonly ScriptedMediation mediation = new();
    private readonly List<string> heard = [];
    /// <summary>
    /// Remembered while the case is being set up, on the thread that then drives the app; Hear
    /// compares with it.
    /// </summary>
    private readonly int mainThread = Environment.CurrentManagedThreadId;

    /// <summary>
    /// A clip left alone gives the reward first and then the close, while one closed by button or
    /// key gives the close alone.
    /// </summary>
    [Theory]
    [InlineData(null, "reward close")]
    [InlineData("button", "close")]
    [InlineData("key", "close")]
    public void The_placeholder_clip_rewards_only_when_watched_to_its_end_and_another_loads(string? closedBy, string expected)
    {
        using var app = new SdkApp().After(1);
        ShowVideo(app);
        app.After(4.5);
        // Half a second before the expected end the countdown still shows 1, and no callback may
        // have come yet.
        Assert.Equal("1", World.Find<PlaceholderClip>()?.countdown.Text);
        Assert.Empty(heard);

        if (closedBy == "button")
            app.Tap("Close");
        else if (closedBy == "key")
            app.Host.Send(InputEvent.Back);
        app.After(2.5);

        Assert.Equal(expected, string.Join(' ', heard));
        Assert.Null(World.Find<PlaceholderClip>());
        Assert.True(app.Plugin.IsRewardedVideoLoaded);
        // The view is reported with a price of zero even when the clip was closed early. A missing
        // record would give null, which does not equal 0.0.
        Assert.Equal(0.0, (double?)Assert.Single(app.Sent("amplitude", "revenue"))["record"]?["Price"]);
        Assert.Empty(app.Problems);
    }

    /// <summary>
    /// Tried 29 seconds after the video, an interstitial is refused; two seconds later, at 31, it
    /// is shown. The refused attempt therefore does not restart the count.
    /// </summary>
    [Fact]
    public void Interstitials_keep_their_distance_from_any_ad_and_can_be_switched_off()
    {
        using var app = new SdkApp().After(1);
        ShowVideo(app);

        Assert.False(TryInterstitial(after: 29));
        Assert.True(TryInterstitial(after: 2));
        Assert.True(TryInterstitial(after: 31));
        app.Plugin.DisableAds();
        Assert.False(TryInterstitial(after: 31));
        Assert.True(app.Plugin.IsRewardedVideoLoaded);

        bool TryInterstitial(double after)
        {
            app.After(after).Plugin.ShowInterstitial(null);
            // Relies on the previous clip having ended during the wait, since any clip still in
            // the world would count as shown.
            return World.Find<PlaceholderClip>() != null;
        }
    }

    /// <summary>
    /// The order of the two callbacks depends on the partner that filled the ad: with the last one
    /// the close comes before the reward, and both must still arrive.
    /// </summary>
    [Theory]
    [InlineData("com.partner.VungleAdapter", true, "reward close")]
    [InlineData(null, false, "close")]
    [InlineData("com.partner.AppLovinAdapter", true, "close reward")]
    public void Reports_from_the_services_thread_reach_the_game_on_the_main_thread(string? partner, bool earns, string expected)
    {
        using var app = Scripted();
        app.Plugin.OnRewardedAdsLoaded += () => Hear("loaded");
        mediation.Videos[0].Fill(partner);
        app.After(0.1);

        ShowVideo(app);
        mediation.Videos[0].Finish(earns);
        // One step has to be enough to bring the reports over to the main thread.
        app.Host.Step();

        Assert.Equal("loaded " + expected, string.Join(' ', heard));
        Assert.Contains(app.Logged(LogLevel.Info), line => line.EndsWith(") reward closed", StringComparison.Ordinal));
        Assert.Empty(app.Problems);
    }

    [Fact]
    public void A_closed_interstitial_is_followed_by_the_next_and_its_handler_runs_on_the_main_thread()
    {
        using var app = Scripted();
        mediation.Interstitials[0].Fill();

        app.Plugin.ShowInterstitial(() => Hear("closed"));
        mediation.Interstitials[0].Finish(earns: false);
        app.After(0.1);

        // The second entry is the request that follows the close; the first was made at start-up.
        Assert.Equal(2, mediation.Interstitials.Count);
        Assert.Equal(["closed"], heard);
        Assert.Equal(2, app.Logged(LogLevel.Info).Count(line => line == "AdmobNetwork interstitial ads begin to load..."));
        Assert.Empty(app.Problems);
    }

    /// <summary>
    /// The first video is shown but not finished. A request at 9.9 seconds is turned away, and one
    /// at 10.1 goes through, so the refused request does not prolong the block.
    /// </summary>
    [Fact]
    public void A_video_that_never_reports_blocks_others_for_ten_seconds()
    {
        using var app = Scripted();
        mediation.Videos[0].Fill();
        ShowVideo(app);

        // The argument is evaluated first, so the time passes before the video is asked for.
        ShowVideo(app.After(9.9));
        Assert.Equal(1, mediation.Videos[0].Shows);
        Assert.Contains("Already showing!", app.Logged(LogLevel.Info));

        ShowVideo(app.After(0.2));
        Assert.Equal(2, mediation.Videos[0].Shows);
    }

    /// <summary>
    /// Each request adds an entry to the mediation's lists, so a count that is still 1 at 29.9
    /// seconds and 2 at 30.1 shows one retry for each kind.
    /// </summary>
    [Fact]
    public void A_failed_load_is_retried_after_thirty_seconds()
    {
        using var app = Scripted();
        mediation.Videos[0].Fail();
        mediation.Interstitials[0].Fail();

        app.After(29.9);
        Assert.Equal((1, 1), (mediation.Videos.Count, mediation.Interstitials.Count));
        app.After(0.2);
        Assert.Equal((2, 2), (mediation.Videos.Count, mediation.Interstitials.Count));
    }

    [Theory]
    [InlineData(StartingConsent.Allowed, true, "1", null)]
    [InlineData(StartingConsent.Refused, false, "0", "1")]
    public void The_consent_reaches_the_partners_and_every_request(StartingConsent consent, bool flag, string digit, string? npa)
    {
        using var app = Scripted(consent);

        // Compared as a whole: the flags and digits follow the consent, while the third and sixth
        // values are true in both cases.
        Assert.Equal(new PartnerConsent(flag, digit, true, flag, digit, true, flag), mediation.Consent);
        // With consent the extra is expected to be absent, which reads as null; without it the
        // value is "1".
        Assert.All(
            [mediation.Videos[0], mediation.Interstitials[0]],
            ad => Assert.Equal(npa, ad.Query?.Extras.GetValueOrDefault("npa")));
        Assert.Equal(["SIMULATOR"], mediation.Interstitials[0].Query?.TestDevices);
    }

    /// <summary>
    /// A main unit wins over the plain one. In the last case the key admob_interstitial_main is
    /// missing, and no video is requested although a rewarded unit is given.
    /// </summary>
    [Theory]
    [InlineData("""{"admob_interstitial_main": "i", "admob_rewarded": "plain"}""", "plain")]
    [InlineData("""{"admob_interstitial_main": "i", "admob_rewarded": "plain", "admob_rewarded_main": "main"}""", "main")]
    [InlineData("""{"admob_interstitial": "i", "admob_rewarded_main": "main"}""", null)]
    public void The_tokens_decide_whether_videos_load_and_from_which_unit(string tokens, string? unit)
    {
        using var app = Scripted(StartingConsent.Refused, SdkApp.WithTokens($$"""{"params": {{tokens}}, "platforms": []}"""));

        Assert.Equal(unit, mediation.Videos.SingleOrDefault()?.UnitId);
    }

    /// <summary>
    /// The payment comes in millionths, so 1,250,000 is reported as 1.25. Invariant formatting
    /// keeps the decimal point whatever the machine's culture.
    /// </summary>
    [Fact]
    public void A_payment_is_reported_in_whole_units()
    {
        using var app = Scripted();
        app.Plugin.OnImpressionTrackedEvent += (format, network, revenue, currency, title, data) =>
            Hear(FormattableString.Invariant($"{format} {network} {revenue} {currency} {title} {data}"));

        mediation.Videos[0].Pay(1_250_000);
        app.After(0.1);

        Assert.Equal(
            ["af_rewarded admob 1.25 usd af_rewarded Precision: Estimated, Value: $1.25 (1250000 micros), Currency: usd"], heard);
    }

    [Fact]
    public void A_second_facade_removes_itself_and_a_missing_one_leaves_the_dummy()
    {
        using (var app = new SdkApp())
        {
            var second = Content.Publishing.PublishingContent.Facade().Spawn();
            // Both must hold: the plugin in use is not the second one, and the second no longer
            // exists.
            Assert.False(app.After(0.1).Plugin.SceneObject == second || second.IsAlive());
        }

        // The first app is disposed by now, so no facade is left to be found. Asking twice gives
        // the same dummy and logs one problem.
        using var bare = new TestApp();
        Assert.Same(Assert.IsType<DummyPlugin>(BrimlockLocator.getPlugin()), BrimlockLocator.getPlugin());
        Assert.Single(bare.Problems);
    }

    /// <summary>
    /// Adding delegates runs the test's own adjustment first and the mediation after it; a null
    /// adjustment simply drops out of the sum.
    /// </summary>
    private SdkApp Scripted(StartingConsent consent = StartingConsent.Allowed, Action<ContentCatalog>? adjust = null) =>
        new(consent, adjust + (content => content.AddService<IAdMediation>(() => mediation)));

    private void ShowVideo(SdkApp app) => app.Plugin.ShowRewardedVideoAd(() => Hear("reward"), () => Hear("close"));

    private void Hear(string what) =>
        heard.Add(Environment.CurrentManagedThreadId == mainThread ? what : what + " off the main thread");
}
