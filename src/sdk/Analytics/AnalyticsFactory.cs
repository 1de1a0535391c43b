namespace Brimlock.Analytics;

/// <summary>Hands out the single adapter of each analytics service.</summary>
public static class AnalyticsFactory
{
    public static AbstractAnalytics GetWrapperFor(AnalyticsNetwork network) => network switch
    {
        AnalyticsNetwork.Facebook => PerRun<FacebookAnalytics>.Value,
        AnalyticsNetwork.Firebase => PerRun<FirebaseAnalytics>.Value,
        AnalyticsNetwork.Brimlock => PerRun<BrimlockAnalytics>.Value,
        _ => GetWrapperForImpressionLevel(network) ?? (AbstractAnalytics)GetDummy(),
    };

    public static AbstractAnalyticsWithImpressionLevel? GetWrapperForImpressionLevel(AnalyticsNetwork network) => network switch
    {
        AnalyticsNetwork.Amplitude => PerRun<AmplitudeAnalytics>.Value,
        AnalyticsNetwork.AppsFlyer => PerRun<AppsflyerAnalytics>.Value,
        _ => null,
    };

    public static DummyAnalytics GetDummy() => PerRun<DummyAnalytics>.Value;
}
