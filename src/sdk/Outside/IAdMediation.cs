namespace Brimlock.Outside;

/// <summary>The ad mediation service. It reports on its own threads, and may be called from them.</summary>
public interface IAdMediation
{
    void SetPartnerConsent(PartnerConsent consent);

    void SetPauseInBackground(bool pause);

    void Initialize(Action<IReadOnlyList<PartnerStatus>> onComplete);

    IMediatedAd CreateInterstitial(string adUnitId);

    IMediatedAd CreateRewarded(string adUnitId);
}
