/*
 * Takes a place in the interstitial queue only to start the native SDK through BrimlockAds. It
 * never reports an ad as ready, so BrimlockInterstitialWrapper moves on to the next network.
 */
namespace Brimlock.Ads;

/// <summary>The maker's own network. It starts the native part, and serves no ads.</summary>
public sealed class BrimlockNetwork : NetworkSingleton, INetworkInterstitial
{
    private bool isInterstitialEnabled;
    private BrimlockAds? brimlockInterstitial;

    public void OnInitInterstitial() => isInterstitialEnabled = true;

    public void OnBeginLoadInterstitial()
    {
        // A living component means Init was already called, so it is not repeated.
        if (!isInterstitialEnabled || brimlockInterstitial.IsAlive())
            return;
        brimlockInterstitial = World.Find<BrimlockAds>();
        brimlockInterstitial?.Init(BrimlockLocator.UserPrivacyData.canShowPersonalizedAds);
    }

    public bool IsInterstitialReady() => false;

    public void ShowInterstitial(Action? onClose) { }
}
