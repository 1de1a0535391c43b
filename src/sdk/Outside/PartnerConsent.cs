namespace Brimlock.Outside;

/// <summary>The player's consent, in the form that each partner network takes.</summary>
public sealed record PartnerConsent(
    bool IronSourceConsent,
    string AdColonyConsent,
    bool AdColonyGdprRequired,
    bool AppLovinConsent,
    string TapjoyConsent,
    bool TapjoySubjectToGdpr,
    bool EngineAdsConsent);
