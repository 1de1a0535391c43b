using System.Globalization;
using Engine.Storage;

namespace Services.Api;

/// <summary>
/// The device's time, except that like a server's it never goes back. While the device's clock is behind the last reading,
/// it goes on from that reading; so a clock that is set back costs no time away, and putting it right earns none.
/// A clock that is set forward cannot be told from time passing.
/// </summary>
internal sealed class SteadyClock
{
    private const string Key = "SteadyClock::LastReading";

    // The clock and the uptime drift apart a little, and a clock is put right by hand only to the minute.
    private const double SlackSeconds = 90;

    // A reading further ahead of the device than a clock that fell back to 1970 can explain is a damaged one.
    private const double MaxLeadSeconds = 100 * 365.0 * 24 * 60 * 60;

    // A reading at quit keeps what happened to the clock in this session from counting against the next absence.
    public SteadyClock() => App.AddFinalStep(() => Task.FromResult(ReadUnixSeconds()));

    public double ReadUnixSeconds()
    {
        var (device, uptime) = ((Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds, Clock.Uptime.TotalSeconds);
        var time = device;
        if (LastReading() is [var lastTime, var lastDevice, >= 0 and var lastUptime])
        {
            // Whether or not the device was switched off since, at least this much time has passed.
            var earliest = lastTime + (uptime >= lastUptime ? uptime - lastUptime : uptime);
            var hasCaughtUp = device >= earliest - SlackSeconds;
            var steady = hasCaughtUp ? device : Math.Max(earliest, lastTime + device - lastDevice);
            if (steady - device < MaxLeadSeconds)
                time = steady;
        }

        Preferences.Set(Key, string.Create(CultureInfo.InvariantCulture, $"{time:F3} {device:F3} {uptime:F3}"));
        return time;
    }

    private static double[] LastReading() => Array.ConvertAll(
        Preferences.GetString(Key).Split(' '),
        text => double.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : double.NaN);
}
