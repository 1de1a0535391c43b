namespace Brimlock.Ads;

/// <summary>Holds a wrapper for each kind of ad, and paces the interstitials.</summary>
public sealed class AdsManager
{
    // A show time below this stands for "nothing shown yet".
    private const double NeverShown = 0.5;

    private double lastTimeInterstitialShown;
    private BrimlockInterstitialWrapper? interstitial;
    private BrimlockRewardedWrapper? rewarded;

    public AdsManager(float interstitialDelay, int nativeShowRate)
    {
        initBrimlockAds();
        SetValues(interstitialDelay, nativeShowRate);
    }

    public event Action? OnRewardedAdsLoaded;

    /// <summary>Game seconds from any ad to the next interstitial.</summary>
    public float InterstitialMinimalDelay { get; private set; }

    public int NativeMinimalShowRate { get; private set; }

    /// <summary>Builds the wrappers and starts them loading. A queue left out is the one in <see cref="SettingsSDK"/>.</summary>
    public void SetValues(
        float InterstitialMinimalDelay,
        int NativeMinimalShowRate,
        List<AdNetwork>? interstitialQueue = null,
        List<AdNetwork>? rewardedQueue = null)
    {
        this.InterstitialMinimalDelay = InterstitialMinimalDelay;
        this.NativeMinimalShowRate = NativeMinimalShowRate;
        interstitial = new(interstitialQueue ?? SettingsSDK.GetAdsNetworksQueue(AdTypes.Interstitial) ?? []);
        interstitial.Load();
        rewarded = new(rewardedQueue ?? SettingsSDK.GetAdsNetworksQueue(AdTypes.Rewarded) ?? [], OnRewardedAdsLoadedCallback);
        rewarded.Load();
    }

    public bool IsInterstitialLoadedMethod() => interstitial?.IsLoaded ?? false;

    public bool IsRewardedVideoLoadedMethod() => rewarded?.IsLoaded ?? false;

    public bool IsRewardedVideoShowingMethod() => rewarded?.IsShowing ?? false;

    public bool CheckInterstitialDelay() =>
        lastTimeInterstitialShown < NeverShown || lastTimeInterstitialShown < Clock.GameTime - InterstitialMinimalDelay;

    public void ShowInterstitial(Action? onClose)
    {
        if (!CheckInterstitialDelay() || interstitial is not { IsLoaded: true })
            return;
        interstitial.Show(onClose);
        SetInterstitialShownTime();
    }

    public void ShowRewarded(Action? onComplete, Action? onClose)
    {
        if (rewarded is not { IsLoaded: true })
            return;
        rewarded.Show(onComplete, onClose);
        SetInterstitialShownTime();
    }

    public void SetInterstitialShownTime() => lastTimeInterstitialShown = Clock.GameTime;

    public void DisableInterstitialAds() => interstitial = null;

    public void OnUpdate() => rewarded?.OnUpdate();

    private static void initBrimlockAds() => World.Find<BrimlockPlugin>()?.SceneObject.GetOrAdd<BrimlockAds>();

    private void OnRewardedAdsLoadedCallback() => OnRewardedAdsLoaded?.Invoke();
}
