namespace Brimlock.Consent;

/// <summary>How far the player has been asked. The numbers are stored.</summary>
public enum AskState
{
    Unknown,
    PolicyAccepted,
    PersonalizationAnswered,
    AgeAnswered,
}
