/*
 * Records each call as a journal entry and does nothing else with it. Entries are serialized later
 * on a worker, so dictionaries are copied at the call, before the caller can change them.
 */
using Brimlock;
using Brimlock.Outside;

namespace Services.Analytics;

/// <summary>Writes to analytics/appsflyer.jsonl all that it is given but the developer key.</summary>
public sealed class LocalAppsFlyer : IAppsFlyerClient
{
    private readonly Journal journal = new("appsflyer");

    public void SetDebug(bool enabled) => journal.Append("debug", new { enabled });

    public void SetPreinstallAttribution(string mediaSource, string? campaign, string? siteId) =>
        journal.Append("preinstall", new { mediaSource, campaign, siteId });

    /// <summary>
    /// Keeps the application id but neither the developer key nor the receiver, which therefore
    /// gets no callback from here.
    /// </summary>
    public void Initialize(string developerKey, string applicationId, IBrimlock receiver) =>
        journal.Append("initialize", new { applicationId });

    public void Start() => journal.Append("start");

    public void SendEvent(string name, IReadOnlyDictionary<string, string> values) =>
        journal.Append("event", new { name, properties = Journal.Copy(values) });

    public void AnonymizeUser(bool anonymize) => journal.Append("anonymize", new { anonymize });

    public void SetCustomerUserId(string id) => journal.Append("user_id", new { id });

    /// <summary>
    /// Only records the purchase: no check is made, and the receiver hears of no outcome. Null
    /// parameters stay null.
    /// </summary>
    public void ValidatePurchase(StorePurchase purchase, IReadOnlyDictionary<string, string>? parameters, IBrimlock receiver) =>
        journal.Append("purchase", new { purchase, properties = Journal.Copy(parameters) });
}
