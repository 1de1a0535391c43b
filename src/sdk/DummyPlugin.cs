/*
 * Meets the IBrimlock contract with fixed neutral answers, so calling code can use the facade
 * without asking whether an SDK is present; no callback handed to it is run.
 */
namespace Brimlock;

/// <summary>The facade of a game without the SDK: it accepts every call and does nothing.</summary>
public sealed class DummyPlugin : IBrimlock
{
    public SceneObject? GetSceneObject() => null;

    /// <summary>
    /// Handlers are dropped, not stored, so subscribing keeps no object alive and nothing here can
    /// raise the event.
    /// </summary>
    public event Action? OnRewardedAdsLoaded
    {
        add { }
        remove { }
    }

    public bool IsRewardedVideoLoaded => false;

    public void ShowRewardedVideoAd(Action? onWatchCompleted, Action? onClose) { }

    public void ExecuteWithDelay(float delay, Action? callback) { }

    public void SetUserProperties(params (string, object?)[] args) { }

    public void SetUserProperty(string title, object? value) { }

    public void SendEvent(string name, Dictionary<string, object?> dict, params AnalyticsNetwork[] targetNetworks) { }

    public void CallOnImpressionDataUpdate(
        string? AdUnitFormat, string? networkName, double revenue, string? currency, string? title, string? fullJson)
    { }

    public string GetReferrer() => "";
}
