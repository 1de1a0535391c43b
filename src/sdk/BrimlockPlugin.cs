/*
 * Ties the SDK's services to one scene object and forwards the game's calls to them. OnCreated
 * keeps a single instance per run, adds the analytics manager and starts the consent flow; when
 * that ends, OnGdprDialogClosed leads through StartUp to Initialize, which makes the ads and feeds
 * the consent answer to analytics. OnFrame then drives the ads manager and starts the queued
 * delays. Services that do not exist yet are null, so calls made too early do nothing and the
 * queries answer false or null.
 */
using Brimlock.Ads;
using Brimlock.Analytics;
using Brimlock.IDChecker;
using Brimlock.Outside;

namespace Brimlock;

/// <summary>The SDK's facade. It belongs in the first scene, and starts no service until the consent flow has ended.</summary>
public sealed partial class BrimlockPlugin : SceneComponent, IBrimlock
{
    private const float FacebookPatienceSeconds = 5;

    public float InterstitialMinimalDelay = 30;
    public int NativeMinimalShowRate = 20;
    public float _lastTimeInterstitialShown;

    /// <summary>
    /// Guarded by locking the list itself, since callers may add from another thread while OnFrame
    /// drains it.
    /// </summary>
    private readonly List<Action> pendingExecutions = [];
    private BrimlockAds? _brimlockAds;
    private bool _inited;
    private bool _preInited;
    private AnalyticsManager? _analyticsManager;
    private AdsManager? _adsManager;

    public delegate void ImpressionHandler(
        string? format, string? networkName, double revenue, string? currency, string? title, string? fullJson);

    public event ImpressionHandler? OnImpressionTrackedEvent;

    /// <summary>Never raised: nothing asks the player's age.</summary>
    public event Action? OnAgeDialogEngineClose
    {
        add { }
        remove { }
    }

    /// <summary>
    /// Forwarded from the ads manager by RaiseRewardedAdsLoaded, so a listener can subscribe before
    /// that manager exists.
    /// </summary>
    public event Action? OnRewardedAdsLoaded;

    /// <summary>
    /// StartUp is subscribed in OnCreated, so on the first raise a listener added later runs after
    /// the services have been started.
    /// </summary>
    public event Action? OnGdprDialogClosed;

    public event Action? OnUpdateEvent;

    public bool IsRewardedVideoLoaded => _adsManager?.IsRewardedVideoLoadedMethod() ?? false;

    public bool IsRewardedVideoShowing => _adsManager?.IsRewardedVideoShowingMethod() ?? false;

    public bool IsInterstitialLoaded => _adsManager?.IsInterstitialLoadedMethod() ?? false;

    /// <summary>
    /// Read afresh on each use, so it follows the consent record instead of a value taken at start.
    /// </summary>
    private static bool IsPersonalized => BrimlockLocator.UserPrivacyData.canShowPersonalizedAds;

    public SceneObject GetSceneObject() => SceneObject;

    /// <summary>
    /// Without an ads manager neither callback is called, so a caller should not wait on them
    /// before checking IsRewardedVideoLoaded.
    /// </summary>
    public void ShowRewardedVideoAd(Action? onWatchCompleted, Action? onClose) =>
        _adsManager?.ShowRewarded(onWatchCompleted, onClose);

    /// <param name="onClose">Called on the main thread after the interstitial has closed.</param>
    public void ShowInterstitial(Action? onClose) => _adsManager?.ShowInterstitial(onClose);

    /// <summary>For a caller that keeps <see cref="_lastTimeInterstitialShown"/> itself; the ads manager has its own.</summary>
    public bool CheckInterstitialDelay() => AdsManager.HasDelayPassed(_lastTimeInterstitialShown, InterstitialMinimalDelay);

    /// <summary>Native ads are not supported, so there is never a tap handler to give.</summary>
    public Action? ShowNativeOn(Engine.UI.Image image, Engine.Text.Label label) => null;

    /// <summary>Ends the interstitials; rewarded videos stay.</summary>
    public void DisableAds() => _adsManager?.DisableInterstitialAds();

    /// <summary>
    /// The timer is not started here but in the next OnFrame, which keeps engine calls on the frame
    /// loop; the delay therefore counts from that frame. A null callback is ignored.
    /// </summary>
    public void ExecuteWithDelay(float delay, Action? callback)
    {
        if (callback == null)
            return;
        lock (pendingExecutions)
            pendingExecutions.Add(() => this.CallAfter(delay, callback));
    }

    public void ResetConsent() => BrimlockLocator.UserPrivacyData.ResetConsent();

    public void SetUserNew(bool isNewUser)
    {
        // The flag is static and is stored even when there is no analytics manager yet to receive
        // it.
        AppsflyerAnalytics.isNewAppsFlyerUser = isNewUser;
        _analyticsManager?.SetDelayedValues(AppsflyerAnalytics.isNewAppsFlyerUser, IsPersonalized);
    }

    public void SetUserProperties(params (string, object?)[] args)
    {
        if (args.Length > 0)
            SetUserProperties(Values.ByName(args));
    }

    public void SetUserProperties(Dictionary<string, object?> properties) => _analyticsManager?.SetUserProperties(properties);

    public void SetUserProperty(string title, object? value) => _analyticsManager?.SetUserProperty(title, value);

    public void SetCustomerUserID(string id, AnalyticsNetwork target) => _analyticsManager?.SetCustomerUserID(id, target);

    public void IncreaseSessionId() => _analyticsManager?.IncreaseSessionId();

    public void CallOnImpressionDataUpdate(
        string? AdUnitFormat, string? networkName, double revenue, string? currency, string? title, string? fullJson)
    {
        // Listeners come first, and only they get the format and the full JSON; an exception from
        // one of them would keep the revenue from reaching analytics.
        OnImpressionTrackedEvent?.Invoke(AdUnitFormat, networkName, revenue, currency, title, fullJson);
        _analyticsManager?.ImpressionLevelTrackRevenue(networkName, revenue, currency, title, "impression");
    }

    public void ImpressionLevelTrackPurchase(
        string? productId, string? currencyCode, double unitPrice, string? receipt, string? signature) =>
        _analyticsManager?.ImpressionLevelTrackPurchase(productId, currencyCode, unitPrice, receipt, signature);

    public string? GetReferrer() => _brimlockAds?.GetReferrer();

    public string? GetUserIds() => _brimlockAds?.GetUserIds();

    protected override void OnCreated()
    {
        var shared = PerRun<Shared>.Value;
        // The first living instance wins for the run. A copy that arrives with a later scene
        // destroys its whole scene object, so nothing else should be placed on it.
        if (!shared._instance.IsAlive())
            shared._instance = this;
        if (shared._instance != this)
        {
            SceneObject.Destroy();
            return;
        }
        // Keeps a repeated call from subscribing StartUp and starting the consent flow a second
        // time.
        if (_preInited)
            return;
        _preInited = true;

        SceneObject.KeepAcrossScenes();
        _analyticsManager = SceneObject.GetOrAdd<AnalyticsManager>();
        // Subscribed before Init, so that a consent flow which ends at once still finds StartUp
        // listening.
        OnGdprDialogClosed += StartUp;
        BrimlockLocator.UserPrivacyData.Init(() => OnGdprDialogClosed?.Invoke(), age: 0);
    }

    protected override void OnFrame()
    {
        _adsManager?.OnUpdate();
        OnUpdateEvent?.Invoke();
        // The queued actions only start timers, so the lock is held briefly; clearing under the
        // same lock means no action added meanwhile is lost.
        lock (pendingExecutions)
        {
            pendingExecutions.ForEach(start => start());
            pendingExecutions.Clear();
        }
    }

    protected override void OnDestroyed()
    {
        OnGdprDialogClosed -= StartUp;
        OnImpressionTrackedEvent = null;
        _adsManager?.OnRewardedAdsLoaded -= RaiseRewardedAdsLoaded;
    }

    /// <summary>
    /// Calls onComplete once Facebook is initialized or after about five seconds, whichever comes
    /// first. A missing client counts as not initialized, so it costs the full wait: at 0.02
    /// seconds a frame, some 250 frames.
    /// </summary>
    private static IEnumerator<Pause> FacebookCheckRoutine(Action? onComplete)
    {
        yield return Pause.NextFrame;
        var facebook = App.Service<IFacebookClient>();
        for (var waited = 0f; facebook?.IsInitialized != true && waited < FacebookPatienceSeconds; waited += Clock.DeltaTime)
            yield return Pause.NextFrame;
        onComplete?.Invoke();
    }

    /// <summary>
    /// Unsubscribes after the first run, so closing a later consent dialog does not come back here.
    /// </summary>
    private void StartUp()
    {
        Initialize(onComplete: null);
        OnGdprDialogClosed -= StartUp;
    }

    private void Initialize(Action? onComplete)
    {
        if (_inited)
            return;
        _inited = true;

        _brimlockAds = SceneObject.GetOrAdd<BrimlockAds>();
        StartAds();
        // By now the consent flow has ended, so both calls below get the player's answer and not
        // the default.
        NetworkQueues.BuildForAnalytics(IsPersonalized);
        _analyticsManager?.SetValues(IsPersonalized);
        this.Play(FacebookCheckRoutine(onComplete));
    }

    private void StartAds()
    {
        // This one token decides for all ads: when it is empty no ads manager is made, and
        // rewarded videos are missing as well as interstitials.
        if (BrimlockIDChecker.GetTokenByType(TokenType.AdMob_Interstitial_Main).Length == 0)
        {
            Log.Info("<color=red>Init SDK without ADS!</color>");
            return;
        }

        Log.Info("Init SDK with ADS!");
        NetworkQueues.BuildForAds();
        // Both numbers are handed over here once, so the fields must be set before consent ends; a
        // later change to InterstitialMinimalDelay affects only CheckInterstitialDelay.
        _adsManager = new AdsManager(InterstitialMinimalDelay, NativeMinimalShowRate);
        _adsManager.OnRewardedAdsLoaded += RaiseRewardedAdsLoaded;
    }

    private void RaiseRewardedAdsLoaded() => OnRewardedAdsLoaded?.Invoke();

    private sealed class Shared
    {
        public BrimlockPlugin? _instance;
    }
}
