/*
 * Maps a network to its adapter, each held through PerRun. GetWrapperFor handles three networks
 * itself, then asks GetWrapperForImpressionLevel about the rest, and last falls back to the dummy,
 * so it gives callers an adapter rather than null.
 */
namespace Brimlock.Analytics;

/// <summary>Hands out the single adapter of each analytics service.</summary>
public static class AnalyticsFactory
{
    private static DummyAnalytics instanceDummyAnalytics => PerRun<DummyAnalytics>.Value;

    private static AmplitudeAnalytics instanceAmplitudeAnalytics => PerRun<AmplitudeAnalytics>.Value;

    private static AppsflyerAnalytics instanceAppsFlyerAnalytics => PerRun<AppsflyerAnalytics>.Value;

    private static FacebookAnalytics instanceFacebookAnalytics => PerRun<FacebookAnalytics>.Value;

    private static FirebaseAnalytics instanceFirebaseAnalytics => PerRun<FirebaseAnalytics>.Value;

    private static BrimlockAnalytics instanceBrimlockAnalytics => PerRun<BrimlockAnalytics>.Value;

    public static AbstractAnalytics GetWrapperFor(AnalyticsNetwork network) => network switch
    {
        AnalyticsNetwork.Facebook => instanceFacebookAnalytics,
        AnalyticsNetwork.Firebase => instanceFirebaseAnalytics,
        AnalyticsNetwork.Brimlock => instanceBrimlockAnalytics,
        _ => GetWrapperForImpressionLevel(network) ?? (AbstractAnalytics)GetDummy(),
    };

    /// <summary>
    /// Gives null for every network but these two, so a caller must handle that. GetWrapperFor does
    /// so with the dummy, and the manager's SetCustomerUserID by skipping the call.
    /// </summary>
    public static AbstractAnalyticsWithImpressionLevel? GetWrapperForImpressionLevel(AnalyticsNetwork network) => network switch
    {
        AnalyticsNetwork.Amplitude => instanceAmplitudeAnalytics,
        AnalyticsNetwork.AppsFlyer => instanceAppsFlyerAnalytics,
        _ => null,
    };

    public static DummyAnalytics GetDummy() => instanceDummyAnalytics;
}
