/*
 * Starts the adapters named by two queues in the settings and keeps them in one list. SetValues
 * serves the first queue and SetDelayedValues the delayed one; from then on properties, session
 * steps, revenue, purchases and pauses go to what the list holds, in the order of listing. Revenue
 * and purchases reach only adapters of the impression-level class. SetOptOut goes by the settings
 * queue instead of the list.
 */
namespace Brimlock.Analytics;

/// <summary>Keeps the started adapters and fans every call out to them. Until the start-up it has none.</summary>
public sealed partial class AnalyticsManager : SceneComponent
{
    /// <summary>What the services get in place of a text that is missing.</summary>
    internal const string NoText = "Null";

    /// <summary>
    /// Filled only by TryList, which keeps an adapter from standing here twice and getting each
    /// call twice.
    /// </summary>
    private readonly List<AbstractAnalytics> analyticsNetworksWrappers = [];

    private IEnumerable<AbstractAnalyticsWithImpressionLevel> ImpressionLevelWrappers =>
        analyticsNetworksWrappers.OfType<AbstractAnalyticsWithImpressionLevel>();

    public void SetValues(bool allowPersonalized)
    {
        foreach (var adapter in SettingsSDK.GetAnalyticsNetworksQueue().Select(AnalyticsFactory.GetWrapperFor))
        {
            // Init comes before the listing and does not depend on it, so a second SetValues
            // starts the adapter again but does not list it again.
            adapter.Init(allowPersonalized, isNewUser: true);
            TryList(adapter);
        }
    }

    public void SetDelayedValues(bool isNewUser, bool allowPersonalized)
    {
        foreach (var adapter in SettingsSDK.GetAnalyticsDelayedNetworksQueue().Select(AnalyticsFactory.GetWrapperFor))
        {
            // An adapter that is already listed is not started a second time; a new one is listed
            // first and then started.
            if (TryList(adapter))
                adapter.Init(allowPersonalized, isNewUser);
        }
    }

    public void SetOptOut(bool allowCollectData)
    {
        // The factory is asked directly, so the choice also reaches adapters that aren't listed
        // yet.
        foreach (var network in SettingsSDK.GetAnalyticsNetworksQueue())
            AnalyticsFactory.GetWrapperFor(network).SetCollectDataAvailable(allowCollectData);
    }

    public void SetUserProperties(Dictionary<string, object?> properties)
    {
        foreach (var adapter in analyticsNetworksWrappers)
            adapter.SetUserProperties(properties);
    }

    public void SetUserProperty(string title, object? value)
    {
        foreach (var adapter in analyticsNetworksWrappers)
            adapter.SetUserProperty(title, value);
    }

    public void IncreaseSessionId() => analyticsNetworksWrappers.ForEach(adapter => adapter.IncreaseSessionId());

    public void SetCustomerUserID(string id, AnalyticsNetwork target)
    {
        // The target must be listed and also be one that the factory gives as impression-level, or
        // the ID goes nowhere.
        if (Listed([target]).Any())
            AnalyticsFactory.GetWrapperForImpressionLevel(target)?.SetCustomerUserID(id);
    }

    public void ImpressionLevelTrackRevenue(string? item, double revenue, string? currency, string? title, string? category)
    {
        foreach (var adapter in ImpressionLevelWrappers)
            adapter.TrackRevenue(item ?? NoText, revenue, currency ?? NoText, title ?? NoText, category ?? NoText);
    }

    public void ImpressionLevelTrackPurchase(
        string? productId, string? currencyCode, double unitPrice, string? receipt, string? signature)
    {
        foreach (var adapter in ImpressionLevelWrappers)
            adapter.TrackPurchase(productId ?? NoText, currencyCode ?? NoText, unitPrice, receipt ?? NoText, signature ?? NoText);
    }

    protected override void OnPauseChanged(bool paused)
    {
        if (paused)
            analyticsNetworksWrappers.ForEach(adapter => adapter.OnPause());
    }

    /// <summary>
    /// Losing focus is handled as a pause, so where both signals come, adapters get OnPause twice.
    /// </summary>
    protected override void OnFocusChanged(bool focused) => OnPauseChanged(!focused);

    private bool TryList(AbstractAnalytics adapter)
    {
        if (analyticsNetworksWrappers.Contains(adapter))
            return false;
        analyticsNetworksWrappers.Add(adapter);
        return true;
    }

    /// <summary>
    /// Adapters are matched by their own GetType, so the dummy answers to Dummy and not to the
    /// network it was fetched for. A target given twice yields its adapter twice. The query is lazy
    /// and reads the list while the caller loops, so the list must not change inside that loop.
    /// </summary>
    private IEnumerable<AbstractAnalytics> Listed(AnalyticsNetwork[] targets) =>
        targets.SelectMany(target => analyticsNetworksWrappers.Where(adapter => adapter.GetType() == target));
}
