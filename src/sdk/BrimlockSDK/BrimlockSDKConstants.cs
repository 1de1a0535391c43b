using Brimlock;

namespace BrimlockSDK;

/// <summary>Where the enciphered store public key lies, and what deciphers it.</summary>
public static class BrimlockSDKConstants
{
    public const string SDK_SHA_GP_CODE_PATH = "afts58g19b8986";

    public static string SDK_SHA_GP_CODE_CRYPT => SdkBuildSettings.Current.storeKeyPassword;
}
