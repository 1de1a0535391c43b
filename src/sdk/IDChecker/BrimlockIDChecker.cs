/*
 * Forwards token lookups to TokenInformation, which loads the settings on the first lookup, and
 * adds fallbacks for tokens that come out empty.
 */
namespace Brimlock.IDChecker;

/// <summary>Token lookups. A token that is not configured is the empty text.</summary>
public static class BrimlockIDChecker
{
    public const string LocalTokenStoragePath = SettingsSDK.PATH_ID_SETTINGS_ASSET;

    public static void InitializeLocalTokenStorage() => TokenInformation.CurrentInstance = TokenInformation.Read();

    public static string GetTokenByType(TokenType type) => TokenInformation.GetTokenByName(type);

    public static string GetTokenByName(string name) => TokenInformation.GetTokenByName(name);

    internal static string GetTokenOr(TokenType type, string fallback) =>
        GetTokenByType(type) is { Length: > 0 } token ? token : fallback;

    /// <summary>
    /// The fallback token is looked up first, as an argument, even when the wanted token exists.
    /// </summary>
    internal static string GetTokenOr(TokenType type, TokenType fallback) => GetTokenOr(type, GetTokenByType(fallback));
}
