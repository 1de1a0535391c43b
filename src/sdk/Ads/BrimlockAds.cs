/*
 * Passes the game's calls to the native SDK through OutsideService.AskNative. BrimlockNetwork
 * calls Init, which starts the SDK and, if that succeeds and the consent is marked as received for
 * the first time, sends events about the dialog and its outcome.
 */
using Brimlock.Consent;
using Brimlock.Outside;

namespace Brimlock.Ads;

/// <summary>The bridge to the native part: its start, the maker's event channel and two identity queries.</summary>
public sealed class BrimlockAds : SceneComponent
{
    public void Init(bool isPersonalizedEnabled)
    {
        var country = BrimlockLocator.UserPrivacyData.country;
        var hasStarted = OutsideService.AskNative(sdk => sdk.Init("", false, isPersonalizedEnabled, country));
        Log.Info($"BL SDK Init res = {hasStarted}");
        if (!hasStarted || !BrimlockConsentDialog.IsFirstTimeReceived)
            return;

        if (BrimlockConsentDialog.ConsentDialogShown)
            ReportConsent("show_pers");
        ReportConsent(isPersonalizedEnabled ? "enable_pers" : "disable_pers");
    }

    /// <summary>
    /// Puts p1 before the texts in one flat list. AskNative expects a result, hence the constant
    /// true.
    /// </summary>
    public void SendEvent(string p1, params string?[] texts) => OutsideService.AskNative(sdk =>
    {
        sdk.LogEvent([p1, .. texts]);
        return true;
    });

    public string? GetUserIds() => OutsideService.AskNative(sdk => sdk.GetUser());

    public string? GetReferrer() => OutsideService.AskNative(sdk => sdk.GetReferrer());

    private void ReportConsent(string outcome) =>
        SendEvent(outcome, BrimlockConsentDialog.PersonalizationVariantName, BrimlockConsentDialog.CountrySource);
}
