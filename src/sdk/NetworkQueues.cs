/*
 * Fills the queues of SettingsSDK from its candidate lists. An ad network joins the queue of an ad
 * type when a token exists for that pair, while an analytics service joins by consent and, for
 * Amplitude, by Android level. The results are left in SettingsSDK, in the order of the
 * candidates.
 */
using Brimlock.IDChecker;
using Brimlock.Outside;

namespace Brimlock;

/// <summary>Decides which of the candidates in <see cref="SettingsSDK"/> take part in this run.</summary>
internal static class NetworkQueues
{
    private const int LowestAmplitudeApiLevel = 21;

    /// <summary>
    /// These are not among the default candidates and are added after them, without an API level
    /// check.
    /// </summary>
    private static readonly AnalyticsNetwork[] JoiningWithConsent =
        [AnalyticsNetwork.Facebook, AnalyticsNetwork.Firebase, AnalyticsNetwork.AppsFlyer];

    public static void BuildForAds()
    {
        Build(AdTypes.Interstitial, SettingsSDK.GetInterstitialToInitList());
        Build(AdTypes.Rewarded, SettingsSDK.GetRewardedToInitList());
        Build(AdTypes.Banner, SettingsSDK.GetBannerToInitList());
    }

    /// <summary>Without consent, only the maker's own channel joins.</summary>
    public static void BuildForAnalytics(bool isPersonalized)
    {
        foreach (var network in SettingsSDK.GetAnalyticsToInitList() ?? [])
        {
            // With no answer from the native part the level counts as 21, which passes the check
            // below and keeps Amplitude in.
            var apiLevel = OutsideService.AskNative(native => native.ApiLevel) ?? LowestAmplitudeApiLevel;
            Log.Info($"Android SDK is {apiLevel}");
            var isAllowed = isPersonalized || network == AnalyticsNetwork.Brimlock;
            if (isAllowed && (network != AnalyticsNetwork.Amplitude || apiLevel >= LowestAmplitudeApiLevel))
                SettingsSDK.AddToAnalyticsNetworkQueue(network);
        }

        if (isPersonalized)
            Array.ForEach(JoiningWithConsent, SettingsSDK.AddToAnalyticsNetworkQueue);
    }

    private static void Build(AdTypes type, List<AdNetwork>? candidates)
    {
        foreach (var network in candidates ?? [])
        {
            // Either token is enough: for Admob and Rewarded these are "admob_rewarded" and
            // "admob_rewarded_main" once the lookup has lower-cased them.
            if (HasToken($"{network}_{type}") || HasToken($"{network}_{type}_main"))
                SettingsSDK.AddToAdsNetworkQueue(type, network);
        }
    }

    private static bool HasToken(string name) => BrimlockIDChecker.GetTokenByName(name).Length > 0;
}
