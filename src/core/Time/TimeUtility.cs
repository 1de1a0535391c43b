using System.Globalization;
using Brimlock.Localization;

namespace Core.Time;

/// <summary>Conversions and texts for moments and durations.</summary>
public static class TimeUtility
{
    private static readonly DateTime unixEpoch = DateTime.UnixEpoch;

    // No present lies outside these years. A time outside them, taken for the present, would throw every timer that is
    // measured from it thousands of years away.
    private static readonly DateTime earliestPresent = new(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    private static readonly DateTime latestPresent = new(2100, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    // A new game's clock stands at the smallest moment until the server first answers, so what it times meanwhile falls
    // into the calendar's first year: nothing that the game times lasts a year.
    private static readonly DateTime latestNeverSynchronized = new(2, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private static readonly (string Key, int Size)[] times =
        [("Second", 60), ("Minute", 60), ("Hour", 24), ("Day", 30), ("Month", int.MaxValue)];

    public static DateTime FromEpoch(double utcUnixEpochTime) => unixEpoch.PlusSeconds(utcUnixEpochTime);

    /// <summary>Whether a moment can be, or can once have been, the present.</summary>
    public static bool CanBePresent(DateTime moment) => moment >= earliestPresent && moment < latestPresent;

    /// <summary>
    /// Whether the clock can have given a moment, or timed it: the present, or what a clock that has never been
    /// synchronised shows. Such a moment is past for every present, so it ends all that it times at the synchronisation.
    /// </summary>
    public static bool CanBeTimed(DateTime moment) => moment < latestNeverSynchronized || CanBePresent(moment);

    /// <summary>Adds whole milliseconds, and stops at the ends of the calendar: saves and servers can hold any number.</summary>
    public static DateTime PlusSeconds(this DateTime moment, double seconds)
    {
        var milliseconds = double.IsNaN(seconds) ? 0 : Math.Round(seconds * 1000, MidpointRounding.AwayFromZero);
        var ticks = moment.Ticks + (Int128)(long)milliseconds * TimeSpan.TicksPerMillisecond;
        return new DateTime((long)Int128.Clamp(ticks, 0, DateTime.MaxValue.Ticks), moment.Kind);
    }

    /// <summary>The largest unit that is not zero, followed by smaller ones: "2h 0m".</summary>
    /// <param name="showingCount">How many units to show, zeros included.</param>
    /// <param name="removeZeroes">Shows every unit that is not zero instead.</param>
    public static string ToLocalized(this TimeSpan time, int showingCount = 1, bool removeZeroes = false)
    {
        ReadOnlySpan<int> values = [time.Seconds, time.Minutes, time.Hours, time.Days];
        var entries = new List<string>(values.Length);
        for (var unit = values.Length - 1; unit >= 0; unit--)
        {
            if (entries.Count == 0 || removeZeroes ? values[unit] > 0 : entries.Count < showingCount)
                entries.Add(values[unit].ToString(CultureInfo.CurrentCulture) + Localizator.Get(times[unit].Key));
        }
        return string.Join(' ', entries);
    }

    internal static DateTime ToDeviceLocal(this DateTime utc) =>
        TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), Clock.Device.LocalTimeZone);
}
