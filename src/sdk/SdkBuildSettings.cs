namespace Brimlock;

/// <summary>The addresses and keys that a build fixes, beside the per-application tokens.</summary>
public sealed class SdkBuildSettings : DataAsset
{
    public string packageId = "";
    public string defaultPolicyUrl = "";

    /// <summary>Partner publishers have policies of their own; the first prefix that begins the package id wins.</summary>
    public (string PackagePrefix, string Url)[] partnerPolicies = [];

    public string ratesAccessKey = "";
    public string defaultAppsFlyerDevKey = "";
    public string storeKeyPassword = "";
    public string[] admobTestDevices = [];

    public static SdkBuildSettings Current =>
        ResourceStore.Load<SdkBuildSettings>(ContentCatalog.PathOf(typeof(SdkBuildSettings))) ?? new SdkBuildSettings();
}
