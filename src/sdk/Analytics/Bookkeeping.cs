using System.Globalization;
using Engine.Storage;

namespace Brimlock.Analytics;

/// <summary>One service's own record, in the preferences, of the first launch, the return on day 1 and the videos seen.</summary>
internal sealed class Bookkeeping(string firstOpenKey, string retentionKey, string rewardedKey)
{
    public const string RetentionEvent = "retention_1";
    public const int SecondsPerDay = 86_400;

    /// <summary>Game seconds from a service's start to its once-per-launch step.</summary>
    public const float LaunchStepDelay = 1;

    private static readonly DateTime Epoch = new(2010, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>The counts of rewarded videos that have an event of their own.</summary>
    private static readonly int[] _tiers = [1, 3, 10, 20, 100, 300];

    public static IEnumerable<string> TierEvents => _tiers.Select(TierEvent);

    private static long Now => (long)(Clock.UtcNow - Epoch).TotalSeconds;

    public static void StoreNow(string key) => Preferences.Set(key, Now.ToString(CultureInfo.InvariantCulture));

    /// <summary>Null when the key holds no time.</summary>
    public static long? SecondsSince(string key) =>
        int.TryParse(Preferences.GetString(key), CultureInfo.InvariantCulture, out var then) && then > 0 ? Now - then : null;

    /// <summary>Notes a launch; true once, for the first one between one and two days after the very first.</summary>
    public bool NoteLaunchIsRetention()
    {
        if (Preferences.GetString(firstOpenKey).Length == 0)
            StoreNow(firstOpenKey);
        if (Preferences.GetInt(retentionKey) != 0 || SecondsSince(firstOpenKey) is not (>= SecondsPerDay and < 2 * SecondsPerDay))
            return false;
        Preferences.Set(retentionKey, 1);
        return true;
    }

    /// <summary>Counts a video, and gives the new count.</summary>
    public int CountRewarded()
    {
        var count = Preferences.GetInt(rewardedKey) + 1;
        Preferences.Set(rewardedKey, count);
        return count;
    }

    /// <summary>Counts a video, and gives the event of the tier that it reaches, if any.</summary>
    public string? CountRewardedTier() => CountRewarded() is var count && _tiers.Contains(count) ? TierEvent(count) : null;

    private static string TierEvent(int count) => $"rew_{count}";
}
