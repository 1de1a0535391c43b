/*
 * Sends launches, custom events, ad revenue and rewarded-video tiers to the client that
 * OutsideService gives, and has it validate purchases. Init reads two keys, starts the client and
 * plans SendCustomEvents for a second later, which sends the launch event and, when the books say
 * so, the retention event. TrackRevenue also counts rewarded videos in the books and sends an
 * event when a count has one. Event calls go through Try, so a throwing client does not stop the
 * game.
 */
using System.Globalization;
using Brimlock.Ads;
using Brimlock.IDChecker;
using Brimlock.Outside;
using BrimlockSDK;
using Engine.Storage;

namespace Brimlock.Analytics;

/// <summary>The adapter of the attribution service: launches, retention, ad revenue and purchase validation.</summary>
public sealed class AppsflyerAnalytics : AbstractAnalyticsWithImpressionLevel
{
    private const string _afFirstOpenPrefs = "f34f43gh565hg2g234g43h_af_first_open_sent";
    private const string _afRetention1Prefs = "f34f43gh565hg2g234g43h_af_retention1_sent";
    private const string _afRewardedPrefs = "f34f43gh565hg2g234g43h_af_rewarded_counter";
    private const string NewUserPrefs = "isNewAppsFlyerUser";
    private const string LaunchEvent = "app_launch";
    private const int MaxEventLength = 45;
    private const double ShareAfterStoreFee = 0.7;

    /// <summary>
    /// Names kept for the adapter's own use. The public SendEvent refuses them, so a caller can't
    /// add to the counts of events that are sent from here.
    /// </summary>
    private static readonly string[] ReservedEvents =
        [LaunchEvent, "first_open", Bookkeeping.RetentionEvent, "retention1", .. Bookkeeping.TierEvents];

    private readonly Bookkeeping books = new(_afFirstOpenPrefs, _afRetention1Prefs, _afRewardedPrefs);
    private string _key = "";
    private string _keyDev = "";

    /// <summary>Once true, it stays true.</summary>
    public static bool isNewAppsFlyerUser
    {
        get => Preferences.GetInt(NewUserPrefs) == 1;
        set
        {
            if (value)
                Preferences.Set(NewUserPrefs, 1);
        }
    }

    private static string _keyDevDefault => SdkBuildSettings.Current.defaultAppsFlyerDevKey;

    private static IAppsFlyerClient Client => OutsideService.Get<IAppsFlyerClient>();

    public override AnalyticsNetwork GetType() => AnalyticsNetwork.AppsFlyer;

    public override void Init(bool allowPersonalized, bool isNewUser)
    {
        _key = BrimlockIDChecker.GetTokenOr(TokenType.AppsFlyer_key, SdkBuildSettings.Current.packageId);
        _keyDev = BrimlockIDChecker.GetTokenOr(TokenType.AppsFlyer_dev, _keyDevDefault);
        // One missing key is enough to end the start here, before the client is touched or the
        // launch step planned.
        if (_key.Length == 0 || _keyDev.Length == 0)
        {
            Log.Error("Empty keys for AF! Skip Appsflyer initialization.");
            return;
        }

        var plugin = BrimlockLocator.getPlugin();
        try
        {
            Client.SetDebug(false);
            // Set before Initialize and Start, and only for players who aren't new.
            if (!isNewUser)
                Client.SetPreinstallAttribution("updated_users", null, null);
            Client.Initialize(_keyDev, _key, plugin);
            Client.Start();
            isInited = true;
        }
        catch (Exception)
        {
            // The game goes on without the service, and the failure's text could quote the key.
        }
        // Stands after the catch, so the launch step is planned even when the client threw. Its
        // sends go through Try, and the books still note the launch.
        plugin.ExecuteWithDelay(Bookkeeping.LaunchStepDelay, SendCustomEvents);
    }

    public override void SetCollectDataAvailable(bool isAvailable) => Client.AnonymizeUser(!isAvailable);

    public override void SetCustomerUserID(string id) => Try(() => Client.SetCustomerUserId(id));

    public override void SendEvent(string p1, params string[] texts)
    {
        if (isInited || texts.Length != 2)
            SendEvent(p1, Values.Numbered(texts));
    }

    /// <summary>
    /// The name is cut and the values are turned into texts inside the lambda, so a failure there
    /// is caught and logged like one of the client's own.
    /// </summary>
    public override void SendEvent(string p1, Dictionary<string, object?> properties)
    {
        if (CheckEventImplemented(p1))
            Log.Warning($"Event {p1} already implemented in AF analytics. Skip call.");
        else
            Try(() => Client.SendEvent(CheckEventLength(p1), AsTexts(properties)));
    }

    public override void TrackRevenue(string? item, double revenue, string? currency, string title, string? category)
    {
        Try(() => Client.SendEvent(title, new Dictionary<string, string>
        {
            ["af_content_id"] = item ?? AnalyticsManager.NoText,
            ["af_content_type"] = category ?? AnalyticsManager.NoText,
            ["af_revenue"] = Amount(revenue),
            ["af_currency"] = currency?.ToUpperInvariant() ?? AnalyticsManager.NoText,
        }));
        // Stands outside the call to Try, so the video is counted even when sending the revenue
        // failed.
        if (title == AdmobNetwork.RewardedRevenue)
            SendRewardedShown();
    }

    public override void TrackPurchase(string productId, string currencyCode, double unitPrice, string receipt, string signature)
    {
        // The try also covers StorePublicKey, where a resource that isn't Base64 throws while it
        // is deciphered.
        try
        {
            // A unit price of 9.99 becomes 6.993 and goes as "6.993000".
            var price = Amount(unitPrice * ShareAfterStoreFee);
            var purchase = new StorePurchase(StorePublicKey(), signature, receipt, price, currencyCode.ToUpperInvariant());
            Client.ValidatePurchase(purchase, null, BrimlockLocator.getPlugin());
        }
        catch (Exception exception)
        {
            Log.Error($"Unable to validate AF purchase. {exception.Message}\n{exception.StackTrace}");
        }
    }

    private static bool CheckEventImplemented(string name) => ReservedEvents.Contains(name);

    private static string CheckEventLength(string name) => Values.Cut(name, MaxEventLength);

    private static Dictionary<string, string> AsTexts(Dictionary<string, object?> values) =>
        values.ToDictionary(each => each.Key, each => Values.Text(each.Value));

    /// <summary>
    /// The invariant culture keeps the point as decimal mark whatever the device's language, and
    /// six decimals keep small ad amounts: 0.0123 gives "0.012300".
    /// </summary>
    private static string Amount(double amount) => amount.ToString("0.000000", CultureInfo.InvariantCulture);

    /// <summary>
    /// A missing resource is only logged, and the purchase still goes to the client. Null comes
    /// back when Crypt has no text or no key to work with.
    /// </summary>
    private static string? StorePublicKey()
    {
        if (ResourceStore.Load<TextResource>(BrimlockSDKConstants.SDK_SHA_GP_CODE_PATH) is { } enciphered)
            return Crypt.Decrypt(enciphered.Text, BrimlockSDKConstants.SDK_SHA_GP_CODE_CRYPT);

        Log.Error("Please specify SHA code from Google Play to validate AppsFlyer inapps!");
        return "";
    }

    /// <summary>
    /// Calls the client without the reserved-name check, which would refuse the very events that
    /// are sent here.
    /// </summary>
    private static void SendOwnEvent(string name) => Try(() => Client.SendEvent(name, new Dictionary<string, string>()));

    /// <summary>
    /// Any exception is logged as a client that isn't started and goes no further, so callers can't
    /// tell whether the call went out.
    /// </summary>
    private static void Try(Action call)
    {
        try
        {
            call();
        }
        catch (Exception)
        {
            Log.Info("AF is not initialized!");
        }
    }

    private void SendRewardedShown()
    {
        // The stored count rises at each call, but a name comes back only for a count in the tier
        // list: the third video sends rew_3, the fourth nothing.
        if (books.CountRewardedTier() is { } tierEvent)
            SendOwnEvent(tierEvent);
    }

    private void SendCustomEvents()
    {
        SendOwnEvent(LaunchEvent);
        // Must run at each launch, because its first call stores the time from which the day is
        // measured. A launch 100,000 seconds after that counts as the return, one after 50,000
        // does not.
        if (books.NoteLaunchIsRetention())
            SendOwnEvent(Bookkeeping.RetentionEvent);
    }
}
