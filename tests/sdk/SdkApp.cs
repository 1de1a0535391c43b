/*
 * Builds a one-scene app around the SDK for tests to drive. The content is put together before the
 * base constructor runs: a test device with the chosen consent, the SDK's scene, then the test's
 * own adjustments.
 */
using Brimlock;
using Brimlock.IDChecker;
using Brimlock.Outside;
using Content;
using Content.Publishing;

namespace Tests.SdkTests;

/// <summary>The real SDK, with its screens and stand-ins, in a scene that holds nothing else.</summary>
internal sealed class SdkApp(
    StartingConsent consent = StartingConsent.Allowed,
    Action<ContentCatalog>? adjust = null,
    Func<HostSettings, HostSettings>? configure = null) : TestApp(Content(consent, adjust), configure)
{
    public BrimlockPlugin Plugin => (BrimlockPlugin)BrimlockLocator.getPlugin();

    public static Action<ContentCatalog> WithTokens(string json) =>
        content => content.Add(BrimlockIDSettings.BrimlockSettingsAssetName, () => new BrimlockIDSettings { JsonString = json });

    /// <summary>
    /// Returns the app itself, so that a wait can stand in the middle of a chain of taps and
    /// checks.
    /// </summary>
    public SdkApp After(double seconds)
    {
        Host.Advance(seconds);
        return this;
    }

    private static ContentCatalog Content(StartingConsent consent, Action<ContentCatalog>? adjust)
    {
        var content = GameContent.Create().AddService<INativePart>(() => new TestDevice(consent));
        content.AddScene("Sdk", PublishingContent.Facade).FirstScene = "Sdk";
        // Comes last, so that a test can replace what was registered above.
        adjust?.Invoke(content);
        return content;
    }
}
