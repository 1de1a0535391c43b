namespace Brimlock;

/// <summary>All that the game knows of the publishing SDK; see <see cref="BrimlockLocator.getPlugin"/>.</summary>
public interface IBrimlock
{
    SceneObject? GetSceneObject();

    event Action? OnRewardedAdsLoaded;

    bool IsRewardedVideoLoaded { get; }

    /// <summary>A watched video calls both handlers, one closed early only the second, and one not loaded neither.</summary>
    void ShowRewardedVideoAd(Action? onWatchCompleted, Action? onClose);

    /// <summary>Runs the callback on the main thread after some game time. Callable from any thread.</summary>
    void ExecuteWithDelay(float delay, Action? callback);

    void SetUserProperties(params (string, object?)[] args);

    void SetUserProperty(string title, object? value);

    /// <summary>With no target, the event goes to <see cref="AnalyticsNetwork.Amplitude"/>.</summary>
    void SendEvent(string name, Dictionary<string, object?> dict, params AnalyticsNetwork[] targetNetworks);

    void CallOnImpressionDataUpdate(
        string? AdUnitFormat, string? networkName, double revenue, string? currency, string? title, string? fullJson);

    string? GetReferrer();
}
