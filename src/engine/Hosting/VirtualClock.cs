namespace Engine.Hosting;

/// <summary>A wall clock in the UTC zone that moves only when told to, backwards too.</summary>
public sealed class VirtualClock : TimeProvider
{
    private long ticks = new DateTime(2030, 1, 15, 12, 0, 0).Ticks;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref ticks), TimeSpan.Zero);

    public void Advance(TimeSpan time) => Interlocked.Add(ref ticks, time.Ticks);
}
