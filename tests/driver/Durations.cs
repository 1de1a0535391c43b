/*
 * Extends whole numbers so that a time limit reads as a phrase, like 10.Seconds().
 */
namespace Driver;

public static class Durations
{
    public static TimeSpan Seconds(this int count) => TimeSpan.FromSeconds(count);

    public static TimeSpan Minutes(this int count) => TimeSpan.FromMinutes(count);

    public static TimeSpan Hours(this int count) => TimeSpan.FromHours(count);
}
