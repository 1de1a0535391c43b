/*
 * Registers what the publishing SDK needs with the content catalog: settings, a start hook, dialog
 * templates and service implementations. Register mostly hands over factories, so the objects are
 * made when the catalog calls them and not while the chain runs. Facade stands apart from that
 * chain and returns a scene object carrying the plugin component, which the loading scene uses as
 * a root.
 */
using Brimlock;
using Brimlock.Consent;
using Brimlock.IDChecker;
using Brimlock.Outside;
using Brimlock.Web;
using Services;
using Services.Ads;
using Services.Analytics;

namespace Content.Publishing;

/// <summary>The publishing SDK's settings and screens, and the local stand-ins that take its services' places.</summary>
public static class PublishingContent
{
    /// <summary>
    /// The id is used both in the token JSON and in the build settings, so the two cannot drift
    /// apart. It must stay const, because the Tokens constant is interpolated from it.
    /// </summary>
    private const string PackageId = "com.example.littlelayers";

    // A service starts only when it has a token. The stand-ins take any, so these are all placeholders.
    private const string Tokens = $$"""
        {
          "params": {
            "amplitude": "placeholder-amplitude-key",
            "appsflyer_dev": "placeholder-appsflyer-key",
            "facebook_app_id": "placeholder-facebook-app"
          },
          "platforms": [
            {
              "bundle": "{{PackageId}}",
              "platform": "google_play",
              "params": {
                "admob_interstitial_main": "placeholder-interstitial-unit",
                "admob_rewarded_main": "placeholder-rewarded-unit"
              }
            }
          ]
        }
        """;

    /// <summary>
    /// The SDK's dialogs are registered under its own TemplatePath constants, while the clip is
    /// added without a path. Services are registered by interface, so another implementation can be
    /// put in by changing its factory here. CurrencyConverter.Init is passed on as a hook and not
    /// called at this point.
    /// </summary>
    public static void Register(ContentCatalog content) => content
        .AddAsset(BuildSettings)
        .Add(BrimlockIDSettings.BrimlockSettingsAssetName, () => new BrimlockIDSettings { JsonString = Tokens })
        .AddStartHook(CurrencyConverter.Init)
        .AddTemplate(BrimlockConsentDialog.TemplatePath, ConsentScreens.Consent)
        .AddTemplate(BrimlockDialog.TemplatePath, ConsentScreens.MessageBox)
        .AddTemplate(PlaceholderClipScreen.Build)
        .AddService<INativePart>(() => new LocalNativePart())
        .AddService<IAdMediation>(() => new LocalAdMediation())
        .AddService<IAmplitudeClient>(() => new LocalAmplitude())
        .AddService<IAppsFlyerClient>(() => new LocalAppsFlyer())
        .AddService<IFacebookClient>(() => new LocalFacebook())
        .AddService<IFirebaseClient>(() => new LocalFirebase());

    /// <summary>A root for the first scene.</summary>
    public static SceneObject Facade() => new SceneObject(nameof(BrimlockPlugin)).Add<BrimlockPlugin>().SceneObject;

    /// <summary>
    /// Register passes this method itself to AddAsset, and each call creates a new settings object.
    /// </summary>
    private static SdkBuildSettings BuildSettings() => new()
    {
        packageId = PackageId,
        defaultPolicyUrl = "https://example.com/privacy",
        partnerPolicies =
        [
            ("com.example.firstpartner", "https://example.com/first-partner/privacy"),
            ("com.example.secondpartner", "https://example.com/second-partner/privacy"),
            ("com.example.thirdpartner", "https://example.com/third-partner/privacy"),
        ],
        ratesAccessKey = "00000000000000000000000000000000",
        defaultAppsFlyerDevKey = "placeholder00000000000",
        storeKeyPassword = "placeholder000000000000000",
    };
}
