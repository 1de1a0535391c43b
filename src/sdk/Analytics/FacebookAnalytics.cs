/*
 * Sends events, ad revenue and milestones to the app-events client. Init activates a client that
 * is already running, or starts one and leaves the rest to OnInitComplete, which activates it and
 * plans the retention check for a second later. Rewarded videos are counted in the books, and two
 * of the counts send an event. Event and revenue calls go through Try, which logs a failure
 * instead of passing it on.
 */
using Brimlock.Ads;
using Brimlock.IDChecker;
using Brimlock.Outside;

namespace Brimlock.Analytics;

/// <summary>
/// The adapter of the app-events service: activation, retention, two video milestones and ad revenue. The service
/// reports its start on a thread of its own, which belongs to no run, so the report has the client and the log at hand.
/// </summary>
public sealed class FacebookAnalytics : AbstractAnalyticsWithImpressionLevel
{
    private const string _fbFirstOpenPrefs = "f34f43gh565hg2g234g43h_fb_first_open_sent";
    private const string _fbRetention1Prefs = "f34f43gh565hg2g234g43h_fb_retention1_sent";
    private const string _fbRewardedPrefs = "f34f43gh565hg2g234g43h_fb_rewarded_counter";

    private readonly IBrimlock plugin = BrimlockLocator.getPlugin();
    private readonly Bookkeeping books = new(_fbFirstOpenPrefs, _fbRetention1Prefs, _fbRewardedPrefs);
    private readonly RunLog log = Log.ForAnyThread;

    private static IFacebookClient Client => OutsideService.Get<IFacebookClient>();

    public override AnalyticsNetwork GetType() => AnalyticsNetwork.Facebook;

    public override void Init(bool allowPersonalized, bool isNewUser)
    {
        var client = Client;
        // A client that already runs is only activated, without a second Initialize.
        if (client.IsInitialized)
        {
            client.ActivateApp();
            return;
        }

        var appId = BrimlockIDChecker.GetTokenByType(TokenType.Facebook_app_id);
        if (appId.Length == 0)
        {
            Log.Error("Wrong Facebook app id!");
            return;
        }

        // Set before the service has reported, so it tells that the start was asked for, not that
        // it worked.
        isInited = true;
        client.Initialize(
            new(appId, Cookies: true, Logging: true, Status: true, Xfbml: false, FrictionlessRequests: true, WebLocale: "en_US"),
            () => OnInitComplete(client));
    }

    public override void SendEvent(string p1, params string[] texts) =>
        Try(() => Client.LogAppEvent(p1, 0, texts.Length == 0 ? null : Values.Numbered(texts)));

    public override void SendEvent(string p1, Dictionary<string, object?> properties) =>
        Try(() => Client.LogAppEvent(p1, 0, properties));

    public override void TrackRevenue(string item, double revenue, string currency, string title, string category)
    {
        if (title == AdmobNetwork.RewardedRevenue)
            SendRewardedShown();
        // The client takes a float, so the amount is narrowed to about seven significant digits.
        Try(() => Client.LogPurchase((float)revenue, currency, new Dictionary<string, object?> { ["ad_type"] = title }));
    }

    /// <summary>
    /// Callers fetch Client inside the lambda, so a failure to get it is caught here too.
    /// </summary>
    private static void Try(Action call)
    {
        try
        {
            call();
        }
        catch (Exception)
        {
            Log.Info("FB is not initialized!");
        }
    }

    private void OnInitComplete(IFacebookClient client)
    {
        // The report also comes after a failed start, so the client's own flag decides.
        if (!client.IsInitialized)
        {
            log.Info("Failed to Initialize the Facebook SDK");
            return;
        }

        log.Info("Facebook SDK Initialized");
        client.ActivateApp();
        plugin.ExecuteWithDelay(Bookkeeping.LaunchStepDelay, SendCustomEvents);
    }

    private void SendRewardedShown()
    {
        // The count is stored and rises at each call, so a milestone is met once on the way up;
        // other counts send nothing.
        switch (books.CountRewarded())
        {
            case 3: SendEvent("fb_mobile_content_view"); break;
            case 10: SendEvent("fb_mobile_tutorial_completion"); break;
        }
    }

    private void SendCustomEvents()
    {
        // The call also stores the first launch time when there is none. The first launch 24 to 48
        // hours later sends the event: one after 30 hours does, one after 50 doesn't.
        if (books.NoteLaunchIsRetention())
            SendEvent("fb_mobile_complete_registration");
    }
}
