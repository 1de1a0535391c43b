namespace Brimlock.Ads;

/// <summary>The rewarded-video side of an ad network's adapter.</summary>
public interface INetworkRewarded
{
    /// <summary>The first two handlers may be called on the network's own thread.</summary>
    void OnInitRewarded(Action onComplete, Action onClose, Action onLoaded);

    void OnBeginLoadRewarded();

    bool IsRewardedReady();

    void ShowRewarded();
}
