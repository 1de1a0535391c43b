namespace Brimlock.Ads;

/// <summary>The hashed ids of the devices that get test ads.</summary>
public static class BrimlockTestDevices
{
    public static IReadOnlyList<string> AdmobTestDevices => SdkBuildSettings.Current.admobTestDevices;
}
