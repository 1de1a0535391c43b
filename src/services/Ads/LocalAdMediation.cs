using Brimlock.Outside;

namespace Services.Ads;

/// <summary>Fills every request with the placeholder clip. It has no partner networks and asks no server.</summary>
public sealed class LocalAdMediation : IAdMediation
{
    private readonly ServiceThread thread = new();

    public void SetPartnerConsent(PartnerConsent consent) { }

    public void SetPauseInBackground(bool pause) { }

    public void Initialize(Action<IReadOnlyList<PartnerStatus>> onComplete) =>
        thread.ReportAfter(0, () => onComplete([new PartnerStatus(nameof(PlaceholderAd), "Ready", "shows no real ads")]));

    public IMediatedAd CreateInterstitial(string adUnitId) => new PlaceholderAd(thread, isRewarded: false);

    public IMediatedAd CreateRewarded(string adUnitId) => new PlaceholderAd(thread, isRewarded: true);
}
