/*
 * Tells SettingsSDK which kind of ad a network queue is for.
 */
namespace Brimlock;

public enum AdTypes
{
    Interstitial,
    Rewarded,
    Banner,
}
