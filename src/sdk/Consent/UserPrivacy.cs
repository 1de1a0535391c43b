namespace Brimlock.Consent;

/// <summary>The player's answers for this run. Until they arrive, nothing is allowed.</summary>
public sealed class UserPrivacy
{
    private BrimlockConsentDialogData? answers;
    private Action? onDataCollected;

    public event Action? OnPrivacyDialogClose;

    /// <summary>Answers have arrived at least once.</summary>
    public bool isShown { get; private set; }

    public bool canShowPersonalizedAds => answers?.ShowPersonalized ?? false;

    public bool isEuUser => answers?.UnderLaw ?? false;

    public int userAge => answers?.UserAge ?? 0;

    public string? country => answers?.Country;

    public bool isKid => false;

    /// <summary>Gets the answers, from the store or from the player, and then calls the handler once.</summary>
    public void Init(Action? onDataCollected, int age)
    {
        this.onDataCollected = onDataCollected;
        BrimlockConsentDialog.Instance.Show(ParseDialogData, forceAsk: false, askAge: false, age, showPolicyState: true);
    }

    /// <summary>Asks the personalisation question again. The running services keep the old answer until the next start.</summary>
    public void ResetConsent() =>
        BrimlockConsentDialog.Instance.Show(ParseDialogData, forceAsk: true, askAge: false, userAge, showPolicyState: false);

    private void ParseDialogData(BrimlockConsentDialogData record)
    {
        answers = record;
        isShown = true;
        try
        {
            OnPrivacyDialogClose?.Invoke();
        }
        catch (Exception exception)
        {
            Log.Error("Error in call OnPrivacyDialogClose: " + exception);
        }
        CallOnDataCollected();
    }

    private void CallOnDataCollected()
    {
        var handler = onDataCollected;
        onDataCollected = null;
        if (handler != null)
            handler();
        else
            BrimlockDialog.Instance.Show("Consent was changed", "Please restart game to apply changes.", "OK");
    }
}
