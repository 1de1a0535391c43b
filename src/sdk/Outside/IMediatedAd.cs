namespace Brimlock.Outside;

/// <summary>One interstitial or rewarded video, good for one show. Its events come on the service's threads.</summary>
public interface IMediatedAd
{
    event Action<AdPayment>? Paid;

    event Action? Loaded;

    event Action? FailedToLoad;

    /// <summary>Never raised by an interstitial.</summary>
    event Action? EarnedReward;

    event Action? Closed;

    bool IsLoaded { get; }

    /// <summary>The class name of the partner network's adapter that filled the ad.</summary>
    string? PartnerClassName { get; }

    void Load(AdQuery query);

    void Show();

    void Destroy();
}
