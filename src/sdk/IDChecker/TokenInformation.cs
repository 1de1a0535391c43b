/*
 * Turns the JSON text of BrimlockIDSettings into tokens and looks them up by name. The parsed
 * result is shared for the run in CurrentInstance. A lookup goes through GetBundleData, which
 * loads the settings if nothing is there yet, then tries the platform's tokens and the shared
 * ones.
 */
namespace Brimlock.IDChecker;

/// <summary>The parsed token settings: the ids and keys of the ad and analytics services.</summary>
public sealed class TokenInformation
{
    public static TokenInformation? CurrentInstance
    {
        get => PerRun<Shared>.Value.Current;
        set => PerRun<Shared>.Value.Current = value;
    }

    public required string JSON { get; init; }

    public required List<BundleData> Data { get; init; }

    /// <summary>The tokens that all platforms share.</summary>
    public required Dictionary<string, object?> Params { get; init; }

    public static TokenInformation? Read()
    {
        if (BrimlockIDSettings.Instance.JsonString is { Length: > 0 } json)
            return ParseJSON(json);

        Log.Error("Local Token values could not be deserialized. Ad values can't be initialized");
        return null;
    }

    public static TokenInformation? ParseJSON(string json)
    {
        Log.Info("TokenInformation ParseJSON");
        // The text is stored before it is checked, so even rejected text replaces the old one and
        // is what a later Read parses.
        BrimlockIDSettings.Instance.SetJSON(json);
        var root = PlainJson.ParseObject(json);
        // An "error" member or a missing platforms list rejects the whole text, while list
        // elements that are not objects are merely skipped below.
        if (root == null || root.ContainsKey("error") || root.GetValueOrDefault("platforms") is not List<object?> platforms)
            return null;

        return new TokenInformation
        {
            JSON = json,
            Data = [.. platforms.OfType<Dictionary<string, object?>>().Select(entry => new BundleData(entry))],
            Params = root.GetValueOrDefault("params") as Dictionary<string, object?> ?? [],
        };
    }

    public static BundleData? GetBundleData()
    {
        // A failed load leaves null behind, so the next lookup tries again.
        if (CurrentInstance == null)
            BrimlockIDChecker.InitializeLocalTokenStorage();
        return CurrentInstance?.Data.Find(entry => entry.IsCurrentPlatform);
    }

    /// <summary>The platform's own token, else the shared one, else the empty text.</summary>
    public static string GetTokenByName(string name)
    {
        // Keys in the JSON must be lower case: "Admob_Rewarded" is looked up as "admob_rewarded".
        var key = name.ToLowerInvariant();
        // GetBundleData must run first because it fills CurrentInstance for the right-hand side.
        // Only a missing or null platform token falls through; an empty text there hides the
        // shared token.
        var value = GetBundleData()?.Tokens?.GetValueOrDefault(key) ?? CurrentInstance?.Params.GetValueOrDefault(key);
        return Values.Text(value).Trim();
    }

    public static string GetTokenByName(TokenType type) => GetTokenByName(type.ToString());

    private sealed class Shared
    {
        public TokenInformation? Current { get; set; }
    }
}
