using Brimlock.Consent;

namespace Brimlock;

/// <summary>Hands out the SDK's facade and the player's consent.</summary>
public static class BrimlockLocator
{
    public static UserPrivacy UserPrivacyData => PerRun<UserPrivacy>.Value;

    /// <summary>The first answer holds for the whole run, so the facade component belongs in the first scene.</summary>
    public static IBrimlock getPlugin() => PerRun<Shared>.Value.Plugin ??= World.Find<IBrimlock>() ?? CreateDummy();

    private static DummyPlugin CreateDummy()
    {
        Log.Warning("Brimlock SDK not configured properly at this scene. Create dummy.");
        return new DummyPlugin();
    }

    private sealed class Shared
    {
        public IBrimlock? Plugin { get; set; }
    }
}
