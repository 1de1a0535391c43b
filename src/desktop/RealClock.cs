using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>Seconds since its making. Nobody can set it, and it counts the machine's sleep.</summary>
internal sealed partial class RealClock
{
    private const int LinuxBootTime = 7;
    private const int MacMonotonic = 6;

    private readonly double start = Read();

    public double Seconds => Read() - start;

    // Only on Windows does the stopwatch run on while the machine sleeps.
    private static double Read() =>
        !OperatingSystem.IsWindows() && GetTime(OperatingSystem.IsLinux() ? LinuxBootTime : MacMonotonic, out var time) == 0
            ? time.Seconds + time.Nanoseconds / 1e9
            : (double)Stopwatch.GetTimestamp() / Stopwatch.Frequency;

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int GetTime(int clock, out TimeSpec time);

    private readonly record struct TimeSpec(nint Seconds, nint Nanoseconds);
}
