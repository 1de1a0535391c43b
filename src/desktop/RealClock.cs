using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>The system's clocks, with a timestamp that counts the machine's sleep.</summary>
internal sealed partial class RealClock : TimeProvider
{
    private const int LinuxBootTime = 7;
    private const int MacMonotonic = 6;

    private readonly double start = Read();

    /// <summary>Since its making. Nobody can set it.</summary>
    public double Seconds => Read() - start;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => (long)(Read() * TimestampFrequency);

    // Only on Windows does the stopwatch run on while the machine sleeps.
    private static double Read() =>
        !OperatingSystem.IsWindows() && GetTime(OperatingSystem.IsLinux() ? LinuxBootTime : MacMonotonic, out var time) == 0
            ? time.Seconds + time.Nanoseconds / 1e9
            : (double)Stopwatch.GetTimestamp() / Stopwatch.Frequency;

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int GetTime(int clock, out TimeSpec time);

    private readonly record struct TimeSpec(nint Seconds, nint Nanoseconds);
}
