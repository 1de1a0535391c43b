/*
 * Sets out how the SDK configures and starts AppsFlyer, reports events to it and has purchases
 * validated, with an IBrimlock passed as receiver.
 */
namespace Brimlock.Outside;

/// <summary>The attribution service.</summary>
public interface IAppsFlyerClient
{
    void SetDebug(bool enabled);

    void SetPreinstallAttribution(string mediaSource, string? campaign, string? siteId);

    void Initialize(string developerKey, string applicationId, IBrimlock receiver);

    void Start();

    /// <summary>
    /// Values are texts, so callers format numbers themselves.
    /// </summary>
    void SendEvent(string name, IReadOnlyDictionary<string, string> values);

    void AnonymizeUser(bool anonymize);

    void SetCustomerUserId(string id);

    void ValidatePurchase(StorePurchase purchase, IReadOnlyDictionary<string, string>? parameters, IBrimlock receiver);
}
