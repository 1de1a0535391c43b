/*
 * Wraps one element of the settings' "platforms" list, from which TokenInformation picks the
 * current platform's entry.
 */
namespace Brimlock.IDChecker;

/// <summary>The token settings' entry for one store platform.</summary>
public sealed class BundleData(IReadOnlyDictionary<string, object?> entry)
{
    public string Bundle { get; } = Values.Text(entry.GetValueOrDefault("bundle")).Trim();

    public string PlatformName { get; } = Values.Text(entry.GetValueOrDefault("platform")).Trim();

    /// <summary>
    /// The match is case-sensitive, so "Google_Play" gives Unknown.
    /// </summary>
    public Platform PlatformType => PlatformName switch
    {
        "google_play" => Platform.GooglePlay,
        "appstore" => Platform.AppStore,
        "amazon" => Platform.Amazon,
        _ => Platform.Unknown,
    };

    /// <summary>
    /// Null when "params" is missing or is not an object; lookups then go to the shared tokens.
    /// </summary>
    public Dictionary<string, object?>? Tokens { get; } = entry.GetValueOrDefault("params") as Dictionary<string, object?>;

    public bool IsCurrentPlatform => PlatformType == Platform.GooglePlay;
}
