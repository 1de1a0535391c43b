/*
 * Holds the candidate networks and the queues of those that take part, in one Shared object per
 * run. NetworkQueues reads the candidates through the ToInitList methods and adds those that
 * qualify through the AddTo methods. Queue readers must therefore come after that build, or they
 * find the queues still empty. Lists and dictionaries are handed out live, not as copies, so a
 * caller's change is seen by all.
 */
namespace Brimlock;

/// <summary>The candidate ad networks and analytics services, and the queues that the start-up builds from them.</summary>
public static class SettingsSDK
{
    public const string PATH_ID_SETTINGS_ASSET = "Resources/BrimlockIDSettings";

    private const string AnalyticsKey = "analytics";

    /// <summary>
    /// Changes to the candidates count only if they are made before NetworkQueues builds the
    /// queues.
    /// </summary>
    public static Dictionary<AdTypes, List<AdNetwork>> PreferencesAdsSdks => State.AdCandidates;

    public static Dictionary<string, List<AnalyticsNetwork>> PreferencesAnalyticsSdks => State.AnalyticsCandidates;

    private static Shared State => PerRun<Shared>.Value;

    /// <summary>
    /// Null for an ad type that has no queue.
    /// </summary>
    public static List<AdNetwork>? GetAdsNetworksQueue(AdTypes type) => type switch
    {
        AdTypes.Interstitial => State.existsInterstitialNetworksQueue,
        AdTypes.Rewarded => State.existsRewardedNetworksQueue,
        AdTypes.Banner => State.existsBannerNetworksQueue,
        _ => null,
    };

    public static void AddToAdsNetworkQueue(AdTypes type, AdNetwork network)
    {
        // A type without a queue is ignored, and a network already queued keeps its first place.
        if (GetAdsNetworksQueue(type) is { } queue && !queue.Contains(network))
            queue.Add(network);
    }

    /// <summary>
    /// Duplicates are kept here, unlike in the ad queues, so adding a service twice lists it twice.
    /// </summary>
    public static void AddToAnalyticsNetworkQueue(AnalyticsNetwork network) => GetAnalyticsNetworksQueue().Add(network);

    public static List<AnalyticsNetwork> GetAnalyticsNetworksQueue() => State.existsAnalyticsNetworksQueue;

    /// <summary>
    /// AddToAnalyticsNetworkQueue does not touch this queue; entries go in through the returned
    /// list.
    /// </summary>
    public static List<AnalyticsNetwork> GetAnalyticsDelayedNetworksQueue() => State.delayedAnalyticsNetworksQueue;

    /// <summary>
    /// Null once the entry is removed from the candidates, which NetworkQueues treats as an empty
    /// list.
    /// </summary>
    public static List<AnalyticsNetwork>? GetAnalyticsToInitList() => PreferencesAnalyticsSdks.GetValueOrDefault(AnalyticsKey);

    public static List<AdNetwork>? GetInterstitialToInitList() => PreferencesAdsSdks.GetValueOrDefault(AdTypes.Interstitial);

    public static List<AdNetwork>? GetRewardedToInitList() => PreferencesAdsSdks.GetValueOrDefault(AdTypes.Rewarded);

    public static List<AdNetwork>? GetBannerToInitList() => PreferencesAdsSdks.GetValueOrDefault(AdTypes.Banner);

    public static string GetPolicyUrl()
    {
        var build = SdkBuildSettings.Current;
        // Only the package id is lower-cased and the comparison is ordinal, so a partner prefix
        // has to be written in lower case to match.
        var packageId = build.packageId.ToLowerInvariant();
        // Array order decides between prefixes that both fit: "com.a.b." must stand before
        // "com.a." to be chosen for "com.a.b.game". With no match the default address is returned.
        return build.partnerPolicies
            .Where(partner => packageId.StartsWith(partner.PackagePrefix, StringComparison.Ordinal))
            .Select(partner => partner.Url)
            .FirstOrDefault(build.defaultPolicyUrl);
    }

    private sealed class Shared
    {
        public readonly List<AdNetwork> existsInterstitialNetworksQueue = [];
        public readonly List<AdNetwork> existsRewardedNetworksQueue = [];
        public readonly List<AdNetwork> existsBannerNetworksQueue = [];
        public readonly List<AnalyticsNetwork> existsAnalyticsNetworksQueue = [];
        public readonly List<AnalyticsNetwork> delayedAnalyticsNetworksQueue = [];

        public Dictionary<AdTypes, List<AdNetwork>> AdCandidates { get; } = new()
        {
            [AdTypes.Interstitial] = [AdNetwork.Admob],
            [AdTypes.Rewarded] = [AdNetwork.Admob],
            [AdTypes.Banner] = [AdNetwork.Admob],
        };

        /// <summary>
        /// The order here carries over to the queue, so Amplitude comes before Brimlock when both
        /// are allowed.
        /// </summary>
        public Dictionary<string, List<AnalyticsNetwork>> AnalyticsCandidates { get; } = new()
        {
            [AnalyticsKey] = [AnalyticsNetwork.Amplitude, AnalyticsNetwork.Brimlock],
        };
    }
}
