namespace Brimlock.Consent;

/// <summary>The texts of the consent dialogs, in the order of each language's row.</summary>
public enum MessageCode
{
    ConsentNotice,
    IfYouWantToSee,
    CheckOut,
    Allow,
    Deny,
    TapToDeny,
    PrivacyPolicy,
    PleaseRead,
    Accept,
    CouldNotOpen,
}
