/*
 * Turns the game's events, user properties, ad revenue and purchases into calls on the client that
 * OutsideService gives. Init needs an api key, starts the client and raises the stored session
 * number. Events and purchases first stamp the playing_days user property, counted from a
 * first-open time in the preferences. SetImpressionEventData leaves extra properties in state
 * shared through PerRun, and the next accepted revenue or purchase record takes them and clears
 * them.
 */
using System.Globalization;
using Brimlock.IDChecker;
using Brimlock.Outside;
using Brimlock.Web;
using Engine.Storage;

namespace Brimlock.Analytics;

/// <summary>The adapter of the one service that receives the game's own events.</summary>
public sealed class AmplitudeAnalytics : AbstractAnalyticsWithImpressionLevel
{
    private const string _amFirstOpenPrefs = "f34f43gh565hg2g234g43h_open_sent";
    private const string _amSessionCounter = "f34f43gh565hg2g234g43h_session_id";
    /// <summary>
    /// Applied to a purchase before the conversion to USD, so a unit price of 10 is recorded as the
    /// worth of about 7.
    /// </summary>
    private const float ShareAfterStoreFee = 0.7f;

    /// <summary>
    /// -1 means not counted yet; zero can't mark that, since it is the valid count of the first
    /// day.
    /// </summary>
    private int _daysOfPlaying = -1;

    /// <summary>Extra properties for the next revenue record, which uses them up.</summary>
    public static Dictionary<string, object?>? impressionEventDataParameters
    {
        get => PerRun<Shared>.Value.Parameters;
        set => PerRun<Shared>.Value.Parameters = value;
    }

    private static IAmplitudeClient Client => OutsideService.Get<IAmplitudeClient>();

    private static int sessionId
    {
        get => Preferences.GetInt(_amSessionCounter);
        set => Preferences.Set(_amSessionCounter, value);
    }

    /// <summary>Fixed at the run's first event.</summary>
    private int daysOfPlaying => _daysOfPlaying >= 0 ? _daysOfPlaying : _daysOfPlaying = CountDaysOfPlaying();

    public static void SetImpressionEventData(Dictionary<string, object?>? parameters) =>
        impressionEventDataParameters = parameters;

    public override AnalyticsNetwork GetType() => AnalyticsNetwork.Amplitude;

    public override void Init(bool allowPersonalized, bool isNewUser)
    {
        var apiKey = BrimlockIDChecker.GetTokenOr(TokenType.Amplitude_platform, TokenType.Amplitude);
        if (apiKey.Length == 0)
        {
            Log.Error("Amplitude has no api key");
            return;
        }

        try
        {
            Client.SetSessionEvents(false);
            Client.Start(apiKey);
            Client.SetOptOut(!allowPersonalized);
            Client.SetLogging(false);
            IncreaseSessionId();
            // Reached only when every call above went through; a throw leaves the flag as it was.
            isInited = true;
        }
        catch (Exception)
        {
            // The game goes on without the service, and the failure's text could quote the key.
        }
    }

    public override void SetCollectDataAvailable(bool isAvailable) => Client.SetOptOut(!isAvailable);

    public override void SetUserProperties(Dictionary<string, object?> properties) => Client.SetUserProperties(properties);

    public override void SetUserProperty(string title, object? value)
    {
        // The client is called with the value's own type where a case exists, so numbers and flags
        // stay what they are; anything else, null included, goes as the text that Values.Text
        // gives.
        switch (value)
        {
            case bool flag: Client.SetUserProperty(title, flag); break;
            case int number: Client.SetUserProperty(title, number); break;
            case float number: Client.SetUserProperty(title, number); break;
            case double number: Client.SetUserProperty(title, number); break;
            case long number: Client.SetUserProperty(title, number); break;
            default: Client.SetUserProperty(title, Values.Text(value)); break;
        }
    }

    /// <summary>
    /// Reads the stored counter, writes it back one higher and sends the new number: a stored 4 is
    /// stored and sent as 5.
    /// </summary>
    public override void IncreaseSessionId() => SetUserProperty("session_id", ++sessionId);

    public override void SendEvent(string p1, params string[] texts) =>
        LogEvent(p1, texts.Length == 0 ? null : Values.Named(texts, number => $"parameter {number}"));

    public override void SendEvent(string p1, Dictionary<string, object?> properties) => LogEvent(p1, properties);

    public override void TrackRevenue(string item, double revenue, string currency, string title, string category)
    {
        // Leaves before the impression data is taken, so a negative amount does not use it up.
        // Zero passes.
        if (revenue < 0)
            return;
        // When parameters were set, this is the very dictionary that the setter got, and the
        // revenue is written into it.
        var properties = TakeImpressionData() ?? [];
        properties["$revenue"] = revenue;
        Client.LogRevenue(new RevenueRecord(title, 1, revenue, "", ""), "ads", properties);
    }

    public override void TrackPurchase(string productId, string currencyCode, double unitPrice, string receipt, string signature)
    {
        StampPlayingDays();
        var usd = CurrencyConverter.ConvertToUSD(currencyCode, unitPrice * ShareAfterStoreFee);
        var properties = TakeImpressionData();
        var record = new RevenueRecord(productId, 1, usd, receipt, signature);
        // The "inapp" type goes along only with extra properties; without them both arguments are
        // null.
        Client.LogRevenue(record, properties == null ? null : "inapp", properties);
        Log.Info($"Purchase: {productId}, price is USD{usd.ToString(CultureInfo.CurrentCulture)}");
    }

    private static Dictionary<string, object?>? TakeImpressionData()
    {
        var parameters = impressionEventDataParameters;
        impressionEventDataParameters = null;
        return parameters;
    }

    private static int CountDaysOfPlaying()
    {
        // No stored time marks the first count, which stores the time and gives 0. Later the
        // seconds are divided and rounded down: 200,000 / 86,400 is about 2.31, so 2 days.
        if (Bookkeeping.SecondsSince(_amFirstOpenPrefs) is { } seconds)
            return (int)MathF.Floor((float)seconds / Bookkeeping.SecondsPerDay);
        Bookkeeping.StoreNow(_amFirstOpenPrefs);
        return 0;
    }

    private void LogEvent(string name, Dictionary<string, object?>? properties)
    {
        StampPlayingDays();
        Client.LogEvent(name, properties);
    }

    private void StampPlayingDays() => Client.SetUserProperty("playing_days", daysOfPlaying);

    /// <summary>
    /// Gives the static property a type of its own to hold through PerRun, in place of a plain
    /// static field.
    /// </summary>
    private sealed class Shared
    {
        public Dictionary<string, object?>? Parameters { get; set; }
    }
}
