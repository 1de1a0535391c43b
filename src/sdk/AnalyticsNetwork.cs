/*
 * Names the analytics networks that events and user ids can be addressed to.
 */
namespace Brimlock;

public enum AnalyticsNetwork
{
    Amplitude,
    AppsFlyer,
    Facebook,
    Kochava,
    EngineAnalytics,
    Brimlock,
    Tenjin,
    Dummy,
    Firebase,
}
