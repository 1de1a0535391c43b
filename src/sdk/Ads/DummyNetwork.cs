/*
 * Answers both ad sides with nothing: readiness is false, and the init, load and show calls return
 * at once without calling any of the handlers they are given.
 */
namespace Brimlock.Ads;

/// <summary>A network that never has an ad.</summary>
public sealed class DummyNetwork : NetworkSingleton, INetworkInterstitial, INetworkRewarded
{
    public void OnInitInterstitial() { }

    public void OnBeginLoadInterstitial() { }

    public bool IsInterstitialReady() => false;

    public void ShowInterstitial(Action? onClose) { }

    public void OnInitRewarded(Action onComplete, Action onClose, Action onLoaded) { }

    public void OnBeginLoadRewarded() { }

    public bool IsRewardedReady() => false;

    public void ShowRewarded() { }
}
