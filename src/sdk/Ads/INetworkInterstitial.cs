namespace Brimlock.Ads;

/// <summary>The interstitial side of an ad network's adapter.</summary>
public interface INetworkInterstitial
{
    void OnInitInterstitial();

    void OnBeginLoadInterstitial();

    bool IsInterstitialReady();

    /// <param name="onClose">May be called on the network's own thread.</param>
    void ShowInterstitial(Action? onClose);
}
