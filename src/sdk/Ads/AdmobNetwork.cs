/*
 * Serves interstitials and rewarded videos through one mediation service, each kind in its own
 * loop of request, load, show, close and next request. The OnInit calls come first, as they fetch
 * the ad ids and the reward handlers; OnBeginLoadInterstitial then starts the service, whose ready
 * report makes the first request of both kinds. A failed load is requested again after a delay.
 * The loading flags drop a request while one of its kind is under way, and the volatile fields
 * carry state between the service's threads and the main thread.
 */
using Brimlock.IDChecker;
using Brimlock.Outside;

namespace Brimlock.Ads;

/// <summary>
/// Keeps one interstitial and one rewarded video loaded from the mediation service. The service's reports arrive on
/// threads of its own, which belong to no run, so all that they need of the run (the service, the log, the shared
/// state) is taken beforehand, on the main thread, and what they do for the game goes to the main thread.
/// </summary>
public sealed class AdmobNetwork : NetworkSingleton, INetworkInterstitial, INetworkRewarded
{
    public const string InterstitialRevenue = "af_interstitial";
    public const string RewardedRevenue = "af_rewarded";

    private const string Admob = "admob";
    private const string AppLovin = "applovin";
    private const float RetrySeconds = 30;
    private const float RewardedReloadSeconds = 1;
    private const double MicrosPerUnit = 1_000_000;

    /// <summary>
    /// Searched in order, so the first fragment found in a class name decides the label.
    /// </summary>
    private static readonly (string Fragment, string Label)[] Partners =
    [
        ("adcolony", "adcolony"), ("vungle", "vungle"), ("engineads", "engineads"), ("iron", "ironsource"),
        ("face", "facebook"), ("tapjoy", "tapjoy"), ("applov", AppLovin),
    ];

    private readonly IBrimlock plugin = BrimlockLocator.getPlugin();
    private readonly IReadOnlyList<string> testDevices = BrimlockTestDevices.AdmobTestDevices;
    private readonly RunLog log = Log.ForAnyThread;
    private readonly Shared shared = PerRun<Shared>.Value;
    private IAdMediation? mediation;
    private Action? onComplete;
    private Action? onClose;
    private Action? onRewardedLoaded;
    private Action? onInterstitialClose;
    private volatile IMediatedAd? admobInterstitial;
    private volatile IMediatedAd? admobRewarded;
    private volatile string? rewardedAdapter;
    private string interstitialId = "";
    private string rewardedId = "";
    private volatile bool isRewardedLoading;
    private volatile bool isInterstitialLoading;
    private bool isPersonalized;

    /// <summary>
    /// Gives "admob" until an interstitial has loaded, and also when the loaded one matches no
    /// partner.
    /// </summary>
    public static string LastInterstitialAdapterName => PerRun<Shared>.Value.Interstitial;

    public static string LastRewardedAdapterName => PerRun<Shared>.Value.Rewarded;

    private IAdMediation Mediation =>
        mediation ?? throw new InvalidOperationException("The mediation service has not been started.");

    /// <summary>
    /// Gates both the requests and the readiness check, so a kind of ad with an empty id is neither
    /// loaded nor shown.
    /// </summary>
    private bool isInterstitialEnabled => interstitialId.Length > 0;

    private bool isRewardedEnabled => rewardedId.Length > 0;

    /// <summary>Configures both kinds of ad.</summary>
    public void OnInitInterstitial()
    {
        interstitialId = BrimlockIDChecker.GetTokenOr(TokenType.AdMob_Interstitial_Main, TokenType.AdMob_Interstitial);
        rewardedId = BrimlockIDChecker.GetTokenOr(TokenType.AdMob_Rewarded_Main, TokenType.AdMob_Rewarded);
    }

    /// <summary>Starts the service, which then loads both kinds of ad.</summary>
    public void OnBeginLoadInterstitial()
    {
        mediation ??= OutsideService.Get<IAdMediation>();
        isPersonalized = BrimlockLocator.UserPrivacyData.canShowPersonalizedAds;
        var isUnderLaw = BrimlockLocator.UserPrivacyData.isEuUser;
        var consentDigit = isPersonalized ? "1" : "0";
        // Consent is handed over before Initialize, so that it is in place when the service starts
        // its partners. Some take a flag and others a digit: a user under the EU rules who
        // declined gives false, "0" and a required GDPR flag of true.
        Mediation.SetPartnerConsent(new PartnerConsent(
            IronSourceConsent: isPersonalized,
            AdColonyConsent: consentDigit,
            AdColonyGdprRequired: isUnderLaw,
            AppLovinConsent: isPersonalized,
            TapjoyConsent: consentDigit,
            TapjoySubjectToGdpr: isUnderLaw,
            EngineAdsConsent: isPersonalized));
        Mediation.SetPauseInBackground(true);
        Mediation.Initialize(OnMediationReady);
    }

    /// <summary>
    /// The pattern reads the field once, so a replacement by another thread between the null check
    /// and IsLoaded cannot mix two ads.
    /// </summary>
    public bool IsInterstitialReady() => isInterstitialEnabled && admobInterstitial is { IsLoaded: true };

    public void ShowInterstitial(Action? onClose)
    {
        // Stored before Show, because the close report comes on another thread and looks the
        // handler up here.
        onInterstitialClose = onClose;
        if (IsInterstitialReady())
            admobInterstitial?.Show();
    }

    /// <summary>
    /// The complete and close handlers are invoked directly on the service's threads, so they must
    /// only queue work, as those of BrimlockRewardedWrapper do. The loaded handler is sent to the
    /// main thread first.
    /// </summary>
    public void OnInitRewarded(Action onComplete, Action onClose, Action onLoaded) =>
        (this.onComplete, this.onClose, onRewardedLoaded) = (onComplete, onClose, onLoaded);

    /// <summary>
    /// Nothing to start here: OnMediationReady requests the rewarded video too, once
    /// OnBeginLoadInterstitial has started the service.
    /// </summary>
    public void OnBeginLoadRewarded() { }

    public bool IsRewardedReady() => isRewardedEnabled && admobRewarded is { IsLoaded: true };

    public void ShowRewarded()
    {
        if (!IsRewardedReady())
            return;
        // Taken before Show, since the earned and closed reports decide by this name when the
        // reward is due.
        rewardedAdapter = GetAdapterName(admobRewarded);
        Note($"({rewardedAdapter}) reward show");
        admobRewarded?.Show();
    }

    /// <summary>
    /// Matches fragments against the lower-cased class name: "IronSourceAdapter" contains "iron"
    /// and gives "ironsource". Without a match, Find returns a default pair whose label is null,
    /// which becomes "admob"; a missing ad, a missing name or an exception ends the same way.
    /// </summary>
    private static string GetAdapterName(IMediatedAd? ad)
    {
        try
        {
            var className = ad?.PartnerClassName?.ToLowerInvariant() ?? "";
            return Array.Find(Partners, each => className.Contains(each.Fragment)).Label ?? Admob;
        }
        catch (Exception)
        {
            return Admob;
        }
    }

    private void Note(string message) => log.Info($"{nameof(AdmobNetwork)} {message}");

    private void OnMediationReady(IReadOnlyList<PartnerStatus> partners)
    {
        foreach (var partner in partners)
            Note($"Inited adapter: {partner.Name} = {partner.State} / {partner.Description}");
        RequestInterstitial();
        RequestRewarded();
    }

    /// <summary>
    /// Reached from the ready report, from a close and from a retry, so overlapping calls are
    /// expected and the loading flag turns the extra ones away. Each accepted request retires the
    /// previous ad and builds a new one.
    /// </summary>
    private void RequestInterstitial()
    {
        if (!isInterstitialEnabled || isInterstitialLoading)
            return;

        var reports = new Reports(OnInterstitialPaid, OnInterstitialLoaded, OnInterstitialFailed, null, OnInterstitialClosed);
        reports.Retire(admobInterstitial);
        var ad = admobInterstitial = reports.Follow(Mediation.CreateInterstitial(interstitialId));
        // Set first: the report that clears it may come before Load returns.
        isInterstitialLoading = true;
        ad.Load(Query("interstitial", ["SIMULATOR", .. testDevices]));
        Note("interstitial ads begin to load...");
    }

    private void RequestRewarded()
    {
        if (!isRewardedEnabled || isRewardedLoading)
            return;

        // Unlike an interstitial, this kind also passes a handler for the earned reward.
        var reports = new Reports(OnRewardedPaid, OnRewardedLoaded, OnRewardedFailed, OnRewardEarned, OnRewardedClosed);
        reports.Retire(admobRewarded);
        var ad = admobRewarded = reports.Follow(Mediation.CreateRewarded(rewardedId));
        isRewardedLoading = true;
        ad.Load(Query("rewarded", testDevices));
        Note("rewarded begin to load...");
    }

    private AdQuery Query(string kind, IReadOnlyList<string> devices)
    {
        var extras = new Dictionary<string, string>();
        // Without consent the request carries npa = "1", which asks for non-personalized ads; with
        // consent the extras stay empty.
        if (!isPersonalized)
        {
            extras["npa"] = "1";
            Note("Request non-personalized " + kind);
        }
        return new AdQuery(devices, extras);
    }

    /// <summary>
    /// Readiness is asked when the delay ends, not when it begins, because another request may have
    /// brought an ad in those 30 seconds. If one is still loading, the request itself returns
    /// early.
    /// </summary>
    private void RetryLater(Func<bool> isReady, Action request) => plugin.ExecuteWithDelay(RetrySeconds, () =>
    {
        if (!isReady())
            request();
    });

    private void OnInterstitialLoaded()
    {
        isInterstitialLoading = false;
        var label = shared.Interstitial = GetAdapterName(admobInterstitial);
        Note($"({label}) interstitial loaded");
    }

    private void OnInterstitialFailed()
    {
        // Cleared before the retry is planned, or the new request would take the failed one for a
        // running load and return.
        isInterstitialLoading = false;
        RetryLater(IsInterstitialReady, RequestInterstitial);
        Note("interstitial failed to load");
    }

    /// <summary>
    /// The next ad is requested at once, which also retires the one just closed.
    /// </summary>
    private void OnInterstitialClosed()
    {
        RequestInterstitial();
        // The caller's handler is the game's, so it runs where the game does.
        if (onInterstitialClose is { } handler)
            plugin.ExecuteWithDelay(0, handler);
    }

    private void OnRewardedLoaded()
    {
        isRewardedLoading = false;
        var label = shared.Rewarded = GetAdapterName(admobRewarded);
        // The zero delay serves only to change threads: the handler ends in AdsManager's event,
        // whose subscribers are called directly.
        plugin.ExecuteWithDelay(0, () => onRewardedLoaded?.Invoke());
        Note($"({label}) rewarded loaded");
    }

    private void OnRewardedFailed()
    {
        isRewardedLoading = false;
        RetryLater(IsRewardedReady, RequestRewarded);
        Note("rewarded ads failed to load");
    }

    /// <summary>
    /// Each video is collected at one of two moments. With "vungle", the earned report collects and
    /// clears the name, so the close only runs the close handler. With "applovin", the earned
    /// report is passed over, and the close runs the close handler first and collects afterwards.
    /// </summary>
    private void OnRewardEarned()
    {
        if (rewardedAdapter != AppLovin)
            CollectReward();
    }

    private void OnRewardedClosed()
    {
        Note($"({rewardedAdapter}) reward closed");
        onClose?.Invoke();
        // Besides the pause, the delay moves the request to the main thread; the closed ad is
        // retired there.
        plugin.ExecuteWithDelay(RewardedReloadSeconds, RequestRewarded);
        // This partner's videos are rewarded at their close, whatever it reported.
        if (rewardedAdapter == AppLovin)
            CollectReward();
    }

    private void CollectReward()
    {
        Note($"({rewardedAdapter}) reward collected");
        // With the name cleared, a repeated close report does not collect a second time.
        rewardedAdapter = null;
        onComplete?.Invoke();
    }

    private void OnInterstitialPaid(AdPayment payment) => ReportRevenue(InterstitialRevenue, payment);

    private void OnRewardedPaid(AdPayment payment) => ReportRevenue(RewardedRevenue, payment);

    /// <summary>
    /// Turns micros into currency units: 12,500 micros become 0.0125. The text is formatted
    /// invariantly, so the decimal separator does not follow the device's language, and it is
    /// complete before the call moves to the main thread.
    /// </summary>
    private void ReportRevenue(string type, AdPayment payment)
    {
        var value = payment.Micros / MicrosPerUnit;
        var data = FormattableString.Invariant(
            $"Precision: {payment.Precision}, Value: ${value} ({payment.Micros} micros), Currency: {payment.CurrencyCode}");
        plugin.ExecuteWithDelay(0, () => plugin.CallOnImpressionDataUpdate(type, Admob, value, payment.CurrencyCode, type, data));
    }

    /// <summary>
    /// Bundles one kind's handlers so that an ad is subscribed and unsubscribed with the same set.
    /// </summary>
    private sealed record Reports(Action<AdPayment> Paid, Action Loaded, Action Failed, Action? Earned, Action Closed)
    {
        /// <summary>
        /// Must run before Load, so that no report is missed.
        /// </summary>
        public IMediatedAd Follow(IMediatedAd ad)
        {
            ad.Paid += Paid;
            ad.Loaded += Loaded;
            ad.FailedToLoad += Failed;
            ad.EarnedReward += Earned;
            ad.Closed += Closed;
            return ad;
        }

        /// <summary>
        /// Works with a newly built Reports too, because delegates to the same method of the same
        /// object are equal. Unsubscribing before Destroy keeps late reports of the old ad from
        /// changing the state of its successor.
        /// </summary>
        public void Retire(IMediatedAd? ad)
        {
            if (ad == null)
                return;
            ad.Paid -= Paid;
            ad.Loaded -= Loaded;
            ad.FailedToLoad -= Failed;
            ad.EarnedReward -= Earned;
            ad.Closed -= Closed;
            ad.Destroy();
        }
    }

    // Written on the service's threads and read on the main thread; a reference is written whole.
    private sealed class Shared
    {
        public volatile string Interstitial = Admob;
        public volatile string Rewarded = Admob;
    }
}
