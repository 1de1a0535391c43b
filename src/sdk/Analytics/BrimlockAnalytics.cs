/*
 * Passes events to a BrimlockAds object that Init finds in the world and keeps; until one is
 * found, events are dropped. A property dictionary is flattened into a single text, so level 3 and
 * coins 50 go as "level: 3; coins: 50; ".
 */
using Brimlock.Ads;

namespace Brimlock.Analytics;

/// <summary>The maker's own channel, through the native part.</summary>
public sealed class BrimlockAnalytics : AbstractAnalytics
{
    private BrimlockAds? _brimlockAdsObject;

    public override AnalyticsNetwork GetType() => AnalyticsNetwork.Brimlock;

    public override void Init(bool allowPersonalized, bool isNewUser) =>
        (_brimlockAdsObject ??= World.Find<BrimlockAds>())?.Init(allowPersonalized);

    public override void SendEvent(string p1, params string[] texts) => _brimlockAdsObject?.SendEvent(p1, texts);

    public override void SendEvent(string p1, Dictionary<string, object?> properties) =>
        SendEvent(p1, string.Concat(properties.Select(entry => $"{entry.Key}: {Values.Text(entry.Value)}; ")));
}
