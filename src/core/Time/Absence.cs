using static System.FormattableString;

namespace Core.Time;

/// <summary>A time away from the game, from the last moment the player was seen. A zero duration means none.</summary>
public readonly record struct Absence(DateTime Begin, TimeSpan Duration)
{
    public DateTime End => new(
        (long)Int128.Clamp((Int128)Begin.Ticks + Duration.Ticks, 0, DateTime.MaxValue.Ticks), Begin.Kind);

    public bool IsAny => Duration > TimeSpan.Zero;

    public override string ToString() =>
        Invariant($"Absence{{{Duration:g}@UTC[{Begin:g}..{End:g}]=Local[{Begin.ToDeviceLocal():g}..{End.ToDeviceLocal():g}]}}");
}
