namespace Brimlock.Ads;

/// <summary>Holds a wrapper for each kind of ad, and paces the interstitials.</summary>
public sealed class AdsManager
{
    // A show time below this stands for "nothing shown yet".
    private const double NeverShown = 0.5;

    private double _lastTimeInterstitialShown;
    private BrimlockInterstitialWrapper? _interstitial;
    private BrimlockRewardedWrapper? _rewarded;
    private BrimlockAds? _brimlockAds;

    public AdsManager(float interstitialDelay, int nativeShowRate)
    {
        initBrimlockAds();
        SetValues(interstitialDelay, nativeShowRate);
    }

    public event Action? OnRewardedAdsLoaded;

    /// <summary>Game seconds from any ad to the next interstitial.</summary>
    public float InterstitialMinimalDelay { get; private set; }

    public int NativeMinimalShowRate { get; private set; }

    /// <summary>Always null: no network serves this kind of ad.</summary>
    public BrimlockBannerWrapper? _banner { get; }

    /// <inheritdoc cref="_banner"/>
    public BrimlockNativeWrapper? _native { get; }

    /// <summary>Builds the wrappers and starts them loading. A queue left out is the one in <see cref="SettingsSDK"/>.</summary>
    public void SetValues(
        float InterstitialMinimalDelay,
        int NativeMinimalShowRate,
        List<AdNetwork>? interstitialQueue = null,
        List<AdNetwork>? rewardedQueue = null)
    {
        this.InterstitialMinimalDelay = InterstitialMinimalDelay;
        this.NativeMinimalShowRate = NativeMinimalShowRate;
        _interstitial = new(interstitialQueue ?? SettingsSDK.GetAdsNetworksQueue(AdTypes.Interstitial) ?? []);
        _interstitial.Load();
        _rewarded = new(rewardedQueue ?? SettingsSDK.GetAdsNetworksQueue(AdTypes.Rewarded) ?? [], OnRewardedAdsLoadedCallback);
        _rewarded.Load();
    }

    public bool IsInterstitialLoadedMethod() => _interstitial?.IsLoaded ?? false;

    public bool IsRewardedVideoLoadedMethod() => _rewarded?.IsLoaded ?? false;

    public bool IsRewardedVideoShowingMethod() => _rewarded?.IsShowing ?? false;

    public bool CheckInterstitialDelay() => HasDelayPassed(_lastTimeInterstitialShown, InterstitialMinimalDelay);

    public void ShowInterstitial(Action? onClose)
    {
        if (!CheckInterstitialDelay() || _interstitial is not { IsLoaded: true })
            return;
        _interstitial.Show(onClose);
        SetInterstitialShownTime();
    }

    public void ShowRewarded(Action? onComplete, Action? onClose)
    {
        if (_rewarded is not { IsLoaded: true })
            return;
        _rewarded.Show(onComplete, onClose);
        SetInterstitialShownTime();
    }

    public void SetInterstitialShownTime() => _lastTimeInterstitialShown = Clock.GameTime;

    public void DisableInterstitialAds() => _interstitial = null;

    public void OnUpdate() => _rewarded?.OnUpdate();

    internal static bool HasDelayPassed(double lastShown, float delay) =>
        lastShown < NeverShown || lastShown < Clock.GameTime - delay;

    private void initBrimlockAds() => _brimlockAds = World.Find<BrimlockPlugin>()?.SceneObject.GetOrAdd<BrimlockAds>();

    private void OnRewardedAdsLoadedCallback() => OnRewardedAdsLoaded?.Invoke();
}
