using Brimlock;

namespace Driver;

/// <summary>
/// An SDK facade that a test plays by hand: it ends videos when told to, and keeps what analytics it is given. The locator
/// finds it if it is in the scene before the game first asks.
/// </summary>
public sealed class ScriptedFacade : SceneComponent, IBrimlock
{
    private Action? onWatchCompleted;
    private Action? onClose;

    public event Action? OnRewardedAdsLoaded;

    public bool IsRewardedVideoLoaded { get; set; } = true;

    public int VideosShown { get; private set; }

    public List<(string Name, Dictionary<string, object?> Parameters)> Events { get; } = [];

    /// <summary>Every user property that was set, in order.</summary>
    public List<(string Name, object? Value)> UserProperties { get; } = [];

    /// <summary>The facade of the current run.</summary>
    public static ScriptedFacade Current => (ScriptedFacade)BrimlockLocator.getPlugin();

    /// <summary>Gives every run of this content a scripted facade, which the game takes in place of any other.</summary>
    public static ContentCatalog AddTo(ContentCatalog content) => content.AddStartHook(() =>
    {
        var sceneObject = new SceneObject(nameof(ScriptedFacade));
        sceneObject.Add<ScriptedFacade>();
        sceneObject.Spawn().KeepAcrossScenes();
        BrimlockLocator.getPlugin();
    });

    public void LoadVideo()
    {
        IsRewardedVideoLoaded = true;
        OnRewardedAdsLoaded?.Invoke();
    }

    public void Reward() => onWatchCompleted?.Invoke();

    public void Close() => onClose?.Invoke();

    public void WatchToTheEnd()
    {
        Reward();
        Close();
    }

    public void ShowRewardedVideoAd(Action? onWatchCompleted, Action? onClose)
    {
        VideosShown++;
        (this.onWatchCompleted, this.onClose) = (onWatchCompleted, onClose);
    }

    public void SendEvent(string name, Dictionary<string, object?> dict, params AnalyticsNetwork[] targetNetworks) =>
        Events.Add((name, dict));

    public void SetUserProperty(string title, object? value) => UserProperties.Add((title, value));

    public void SetUserProperties(params (string, object?)[] args) => UserProperties.AddRange(args);

    /// <summary>Only the real SDK's adapters call this; dropping their calls keeps them from loading ads of their own.</summary>
    public void ExecuteWithDelay(float delay, Action? callback) { }

    public SceneObject GetSceneObject() => SceneObject;

    public string GetReferrer() => "";

    public void CallOnImpressionDataUpdate(
        string? AdUnitFormat, string? networkName, double revenue, string? currency, string? title, string? fullJson)
    { }
}
