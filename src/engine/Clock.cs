namespace Engine;

/// <summary>The run's clocks. All but the wall clock stand still during a frame.</summary>
public static class Clock
{
    /// <summary>The most game time that one frame can take, so that a stall does not make the game leap.</summary>
    public const float MaxDeltaTime = 1f / 3f;

    private const float Smoothing = 0.2f;

    /// <summary>Game seconds since the previous frame.</summary>
    public static float DeltaTime => State.DeltaTime;

    public static float SmoothDeltaTime => State.SmoothDeltaTime;

    /// <summary>Game seconds since the start: the sum of the capped frame times.</summary>
    public static double GameTime => State.GameTime;

    /// <summary>Real seconds since the start, stalls and the machine's sleep included.</summary>
    public static double RealTime => State.RealTime;

    public static long FrameCount => State.FrameCount;

    /// <summary>The device's wall clock, which the player can set.</summary>
    public static TimeProvider Device => AppRun.Current.Settings.WallClock;

    /// <summary>The time since the device was switched on, its sleep included. Nobody can set it.</summary>
    public static TimeSpan Uptime => Device.GetElapsedTime(0);

    public static DateTime UtcNow => Device.GetUtcNow().UtcDateTime;

    public static DateTime LocalNow => DateTime.SpecifyKind(Device.GetLocalNow().DateTime, DateTimeKind.Local);

    private static Shared State => PerRun<Shared>.Value;

    internal static void Advance(double realTime)
    {
        var state = State;
        state.DeltaTime = Math.Clamp((float)(realTime - state.RealTime), 0f, MaxDeltaTime);
        state.SmoothDeltaTime = float.Lerp(state.SmoothDeltaTime, state.DeltaTime, Smoothing);
        state.GameTime += state.DeltaTime;
        state.RealTime = Math.Max(realTime, state.RealTime);
        state.FrameCount++;
    }

    private sealed class Shared
    {
        public float DeltaTime;
        public float SmoothDeltaTime = 1f / 60f;
        public double GameTime;
        public double RealTime;
        public long FrameCount;
    }
}
