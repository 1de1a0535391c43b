/*
 * Fetches yesterday's exchange rates against the euro and turns prices into US dollars with them.
 * Init starts the request, ParseResult keeps the rates for the run, and ConvertToUSD goes through
 * euros: with USD at 1.1 and GBP at 0.8, 10 GBP become 1.1 * (10 / 0.8) = 13.75 USD. Until rates
 * have arrived, the result is 0.
 */
using System.Globalization;

namespace Brimlock.Web;

/// <summary>Converts prices to US dollars by yesterday's rates, which it fetches once per run.</summary>
public static class CurrencyConverter
{
    private const float TimeoutSeconds = 20;

    /// <summary>The content registers this as a start hook.</summary>
    public static void Init()
    {
        var date = Clock.LocalNow.AddDays(-1).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        Log.Info("LOADING: CurrencyConverter for date " + date);
        var key = Uri.EscapeDataString(SdkBuildSettings.Current.ratesAccessKey);
        WWWLoader.Load($"{App.ApiServer}/currency/{date}/?access_key={key}&base=EUR", TimeoutSeconds, ParseResult);
    }

    /// <summary>
    /// A failed request passes through both branches, because WWWLoader has logged it already.
    /// </summary>
    public static void ParseResult(WWWLoaderResult result)
    {
        if (result.Status == WWWLoaderResultStatus.Success && PlainJson.ParseObject(result.Result) is { } reply
            && reply.TryGetValue("rates", out var rates))
        {
            // Rates that are not a JSON object become null here, so later conversions give 0.
            PerRun<Shared>.Value.currencyValues = rates as Dictionary<string, object?>;
        }
        else if (result.Status == WWWLoaderResultStatus.Success)
        {
            Log.Info($"{nameof(CurrencyConverter)}: the reply holds no rates; prices count as 0 USD in this run");
        }
    }

    /// <summary>0 when a rate is missing or of no use.</summary>
    public static double ConvertToUSD(string? currencyCode, double price) =>
        currencyCode != null && Rate("USD") * (price / Rate(currencyCode.ToUpperInvariant())) is { } usd && double.IsFinite(usd)
            ? usd
            : 0;

    /// <summary>
    /// Whole numbers may be parsed as long, hence two cases. Null makes the whole product null, and
    /// so 0.
    /// </summary>
    private static double? Rate(string code) => PerRun<Shared>.Value.currencyValues?.GetValueOrDefault(code) switch
    {
        double rate => rate,
        long rate => rate,
        _ => null,
    };

    private sealed class Shared
    {
        public Dictionary<string, object?>? currencyValues;
    }
}
