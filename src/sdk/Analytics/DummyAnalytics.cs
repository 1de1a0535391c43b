/*
 * Writes a log line for events, user properties and the user ID and sends nothing to a service.
 * Init needs no key and just sets the flag.
 */
namespace Brimlock.Analytics;

/// <summary>Stands in for the services that have no adapter: it only logs.</summary>
public sealed class DummyAnalytics : AbstractAnalytics
{
    public override AnalyticsNetwork GetType() => AnalyticsNetwork.Dummy;

    public override void Init(bool allowPersonalized, bool isNewUser) => isInited = true;

    /// <summary>
    /// The log tells that the call came, without the properties it carried.
    /// </summary>
    public override void SetUserProperties(Dictionary<string, object?> properties) => Log.Info("Analytics SetUserProperties");

    public override void SetUserProperty(string title, object? value) => Log.Info("Analytics SetUserProperty");

    public override void SetCustomerUserID(string id) => Log.Info("Analytics SetCustomerUserID");

    public override void SendEvent(string p1, params string[] texts) =>
        Log.Info("Analytics sendEvent " + string.Join(", ", texts.Prepend(p1)));

    /// <summary>
    /// Only the name reaches the log; the dictionary is dropped.
    /// </summary>
    public override void SendEvent(string p1, Dictionary<string, object?> properties) => SendEvent(p1);
}
