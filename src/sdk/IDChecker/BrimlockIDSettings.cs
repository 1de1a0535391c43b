/*
 * Keeps the raw token JSON that TokenInformation reads and replaces. One instance is shared for
 * the run through PerRun and is loaded from the resources on first use. Parsed tokens are held
 * separately in TokenInformation.
 */
namespace Brimlock.IDChecker;

/// <summary>The asset that holds the token settings as JSON text.</summary>
public sealed class BrimlockIDSettings : DataAsset
{
    public const string BrimlockSettingsAssetName = "BrimlockIDSettings";
    public const string BrimlockSettingsPath = "Resources";
    public const string BrimlockSettingsAssetExtension = ".asset";

    public string JsonString = "";
    public bool logging = true;

    /// <summary>
    /// With no stored asset, the run gets an empty one whose JsonString has length zero, which
    /// TokenInformation.Read reports as an error.
    /// </summary>
    public static BrimlockIDSettings Instance =>
        PerRun<Shared>.Value.Instance ??= ResourceStore.Load<BrimlockIDSettings>(BrimlockSettingsAssetName) ?? CreateEmpty();

    public static bool Logging
    {
        get => Instance.logging;
        set => Instance.logging = value;
    }

    /// <summary>
    /// The next use of Instance loads again; TokenInformation.CurrentInstance keeps its parsed
    /// tokens.
    /// </summary>
    public static void ResetInstance() => PerRun<Shared>.Value.Instance = null;

    public static void SettingsChanged() { }

    public static void DirtyEditor() { }

    public void SetJSON(string json)
    {
        JsonString = json;
        // The text holds the services' keys, so it stays out of the log.
        Log.Info("BrimlockIDSettings SetJSON: ");
    }

    private static BrimlockIDSettings CreateEmpty()
    {
        Log.Info("BrimlockIDSettings CreateNewInstance");
        return new BrimlockIDSettings();
    }

    private sealed class Shared
    {
        public BrimlockIDSettings? Instance { get; set; }
    }
}
