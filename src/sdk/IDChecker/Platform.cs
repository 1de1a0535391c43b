/*
 * Lists the stores a settings entry can name; BundleData gives Unknown for other text.
 */
namespace Brimlock.IDChecker;

public enum Platform
{
    Unknown,
    GooglePlay,
    AppStore,
    Amazon,
}
