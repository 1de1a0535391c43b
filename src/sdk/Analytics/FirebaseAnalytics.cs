/*
 * Forwards events, user properties and revenue once a dependency check has passed. Init starts the
 * check, and OnDependenciesChecked stores the application, which opens the gate in ReadyClient,
 * then switches collection on and plans the retention step. Calls that go through ReadyClient
 * before that are dropped, not queued, and SetCollectDataAvailable(false) closes the gate again.
 */
using Brimlock.Ads;
using Brimlock.Outside;

namespace Brimlock.Analytics;

/// <summary>
/// The adapter of the service that takes user properties, retention, video tiers and ad revenue. The service's check
/// ends on a thread of its own, so what follows it there has the client and the log at hand.
/// </summary>
public sealed class FirebaseAnalytics : AbstractAnalyticsWithImpressionLevel
{
    private const string _fibFirstOpenPrefs = "f34f43gh565hg2g234g4_fib_first_open_sent";
    private const string _fibRetention1Prefs = "f34f43gh565hg2g234g4_fib_retention1_sent";
    private const string _fibRewardedPrefs = "f34f43gh565hg2g234g4_fib_rewarded_counter";
    private const int MaxNameLength = 24;
    private const int MaxValueLength = 36;

    private readonly IBrimlock plugin = BrimlockLocator.getPlugin();
    private readonly Bookkeeping books = new(_fibFirstOpenPrefs, _fibRetention1Prefs, _fibRewardedPrefs);
    private readonly RunLog log = Log.ForAnyThread;
    /// <summary>
    /// Written on the service's thread and read by the game's calls, so volatile lets them see the
    /// change. Only whether it is null matters here.
    /// </summary>
    private volatile object? app;

    private static IFirebaseClient Client => OutsideService.Get<IFirebaseClient>();

    /// <summary>Null until the service is ready, and again once collection is switched off.</summary>
    private IFirebaseClient? ReadyClient => app == null ? null : Client;

    public override AnalyticsNetwork GetType() => AnalyticsNetwork.Firebase;

    public override void Init(bool allowPersonalized, bool isNewUser)
    {
        // Without this permission no check is started and isInited isn't set.
        if (!allowPersonalized)
            return;

        Log.Info("Begin init Firebase...");
        // Catches a failure to get the client or to start the check; one inside the check itself
        // arrives as a faulted task in OnDependenciesChecked.
        try
        {
            var client = Client;
            client.CheckDependenciesAsync()
                .ContinueWith(
                    check => OnDependenciesChecked(check, client),
                    default,
                    TaskContinuationOptions.ExecuteSynchronously,
                    TaskScheduler.Default)
                .Forget();
        }
        catch (Exception exception)
        {
            Log.Error(exception.Message);
        }
        // Tells only that a start was tried: it is true before the check ends and also after a
        // caught exception. Whether calls go out depends on app.
        isInited = true;
    }

    public override void SetCollectDataAvailable(bool isAvailable)
    {
        // Nothing is switched on from here; the gate is opened by a passed check.
        if (isAvailable)
            return;
        // Uses Client rather than ReadyClient, so the call goes out even while the gate is closed.
        Client.SetCollectionEnabled(false);
        app = null;
    }

    public override void SetUserProperty(string title, object? value) =>
        ReadyClient?.SetUserProperty(NormalizeLength(title, MaxNameLength), NormalizeLength(Values.Text(value), MaxValueLength));

    public override void SetUserProperties(Dictionary<string, object?>? properties)
    {
        foreach (var (title, value) in properties ?? [])
            SetUserProperty(title, value);
    }

    public override void SetCustomerUserID(string id) => ReadyClient?.SetUserId(id);

    /// <summary>The service has no place for unnamed texts, so they are dropped.</summary>
    public override void SendEvent(string p1, params string[] texts) => ReadyClient?.LogEvent(p1);

    public override void SendEvent(string p1, Dictionary<string, object?> properties)
    {
        Log.Info("Send event to firebase " + p1);
        // With the gate closed, the null-conditional call skips its argument too, so no property
        // is converted. The log line above comes out either way.
        ReadyClient?.LogEvent(p1, [.. properties.Select(entry => (entry.Key, ParameterValue(entry.Value)))]);
    }

    public override void TrackRevenue(string item, double revenue, string currency, string title, string category)
    {
        // Leaves before the count, so a rewarded video shown while the gate is closed does not
        // move the tiers on.
        if (ReadyClient is not { } client)
            return;
        client.LogEvent(
            IFirebaseClient.PurchaseEvent,
            ("type", title), (IFirebaseClient.ValueParameter, revenue), (IFirebaseClient.CurrencyParameter, currency));
        if (title == AdmobNetwork.RewardedRevenue)
            SendRewardedShown();
    }

    private static string NormalizeLength(string value, int maxLength) => Values.Cut(value, maxLength);

    /// <summary>
    /// Numbers are widened to long or double and the rest goes as text: an int 3 becomes a long 3,
    /// a float 1.5 a double 1.5, and a bool or null a text.
    /// </summary>
    private static object ParameterValue(object? value) => value switch
    {
        long or double => value,
        int number => (long)number,
        float number => (double)number,
        _ => Values.Text(value),
    };

    private void OnDependenciesChecked(Task<FirebaseReadiness> check, IFirebaseClient client)
    {
        // Result is read only after success, since on a faulted or cancelled task it would throw;
        // both count as Unavailable.
        var status = check.IsCompletedSuccessfully ? check.Result : FirebaseReadiness.Unavailable;
        if (status != FirebaseReadiness.Available)
        {
            log.Error($"Could not resolve all Firebase dependencies: {status}");
            return;
        }

        app = client.DefaultApplication;
        client.SetCollectionEnabled(true);
        log.Info("Firebase have inited!");
        // The launch step is handed to the plugin with a delay and not called here, on the
        // service's thread.
        plugin.ExecuteWithDelay(Bookkeeping.LaunchStepDelay, SendCustomEvents);
    }

    private void SendRewardedShown()
    {
        // The 20th video sends rew_20, the 21st nothing, though both raise the stored count.
        if (books.CountRewardedTier() is { } tierEvent)
            SendEvent(tierEvent);
    }

    private void SendCustomEvents()
    {
        // The books set their own flag when they answer true, so the event comes from one launch:
        // the first from 86,400 up to, but not including, 172,800 seconds after the first noted
        // one.
        if (books.NoteLaunchIsRetention())
            SendEvent(Bookkeeping.RetentionEvent);
    }
}
