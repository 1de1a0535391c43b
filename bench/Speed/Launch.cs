using System.Diagnostics;

namespace Bench.Speed;

/// <summary>A program whose window fills a screen of its size, watched through that screen's pixels.</summary>
internal sealed class Launch(VirtualScreen screen, string program, params string[] arguments) : IDisposable
{
    private const float Tolerance = 0.09f;

    private readonly Stopwatch age = Stopwatch.StartNew();

    public RunningProgram Program { get; } = new(program, arguments, screen.Display);

    public double Seconds => age.Elapsed.TotalSeconds;

    public double ResidentMegabytes => Now.WorkingSet64 / (double)(1 << 20);

    public TimeSpan ProcessorTime => Now.TotalProcessorTime;

    private Process Now
    {
        get
        {
            Program.Process.Refresh();
            return Program.Process;
        }
    }

    public bool Shows(Patch patch) => screen.Pixel(patch.X, patch.Y) is var seen
        && new Vector3(seen.R - patch.Color.R, seen.G - patch.Color.G, seen.B - patch.Color.B).Length() <= Tolerance;

    public void WaitFor(Patch patch)
    {
        var waited = Stopwatch.StartNew();
        while (!Shows(patch))
        {
            if (waited.Elapsed > RunningProgram.Patience)
                throw new TimeoutException($"{program} does not show {patch}.\n{string.Join('\n', Program.Errors)}");
            Thread.Sleep(1);
        }
    }

    public void Click(Patch patch) => screen.Do($"mousemove {patch.X} {patch.Y} click --delay 0 1");

    /// <summary>Leaves the screen blank, so that the next program is not credited with this one's picture.</summary>
    public void Dispose()
    {
        Program.Dispose();
        WaitFor(new Patch(0, 0, Color.Hex(0)));
    }
}
