namespace Engine.Hosting;

/// <summary>A device's clocks, in the UTC zone, that move only when told to. The timestamp is its uptime.</summary>
public sealed class VirtualClock : TimeProvider
{
    private long ticks = new DateTime(2030, 1, 15, 12, 0, 0).Ticks;
    private long uptimeTicks = TimeSpan.TicksPerHour;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref ticks), TimeSpan.Zero);

    public override long GetTimestamp() => Interlocked.Read(ref uptimeTicks);

    /// <summary>Lets time pass.</summary>
    public void Advance(TimeSpan time)
    {
        Shift(time);
        Interlocked.Add(ref uptimeTicks, time.Ticks);
    }

    /// <summary>Sets the wall clock forward or back, as a player can, while no time passes.</summary>
    public void Shift(TimeSpan by) => Interlocked.Add(ref ticks, by.Ticks);

    public void Reboot() => Interlocked.Exchange(ref uptimeTicks, 0);
}
