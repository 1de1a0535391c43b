using Brimlock.Outside;

namespace Tests.SdkTests;

/// <summary>
/// A mediation service whose ads report only when a test says so, on a thread that belongs to no run, as a real one's
/// do. A report returns once it has been heard; what failed in hearing it fails the test.
/// </summary>
internal sealed class ScriptedMediation : IAdMediation
{
    public PartnerConsent? Consent { get; private set; }

    public List<Ad> Interstitials { get; } = [];

    public List<Ad> Videos { get; } = [];

    public void SetPartnerConsent(PartnerConsent consent) => Consent = consent;

    public void SetPauseInBackground(bool pause) { }

    public void Initialize(Action<IReadOnlyList<PartnerStatus>> onComplete) => BareThread.Run(() => onComplete([]));

    public IMediatedAd CreateInterstitial(string adUnitId) => new Ad(adUnitId, Interstitials);

    public IMediatedAd CreateRewarded(string adUnitId) => new Ad(adUnitId, Videos);

    internal sealed class Ad(string unitId, List<Ad> requested) : IMediatedAd
    {
        public event Action<AdPayment>? Paid;
        public event Action? Loaded;
        public event Action? FailedToLoad;
        public event Action? EarnedReward;
        public event Action? Closed;

        public string UnitId => unitId;

        public bool IsLoaded { get; private set; }

        public string? PartnerClassName { get; private set; }

        public AdQuery? Query { get; private set; }

        public int Shows { get; private set; }

        public void Load(AdQuery query)
        {
            Query = query;
            requested.Add(this);
        }

        public void Show() => Shows++;

        public void Destroy() => IsLoaded = false;

        public void Fill(string? partner = null)
        {
            (IsLoaded, PartnerClassName) = (true, partner);
            Report(Loaded);
        }

        public void Fail() => Report(FailedToLoad);

        public void Pay(long micros) => Report(() => Paid?.Invoke(new AdPayment(micros, "usd", "Estimated")));

        public void Finish(bool earns) => Report((earns ? EarnedReward : null) + Closed);

        private static void Report(Action? report) => BareThread.Run(() => report?.Invoke());
    }
}
