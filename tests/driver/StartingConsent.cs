namespace Driver;

/// <summary>What the player has answered before a test begins. The numbers are the native part's saved answers.</summary>
public enum StartingConsent
{
    /// <summary>A true first start, on which the consent dialogs cover the game.</summary>
    NotAsked,
    Allowed,
    Refused,
}
