using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace Bench.Speed;

/// <summary>The baseline: a Raylib window of the game's size that only clears itself, as fast as it can.</summary>
public static class EmptyWindow
{
    public const string Mode = "--empty-window";
    public const string PacedMode = "--empty-window-paced";
    public const string Frame = "frame";
    public const uint Rgb = 0x3366CC;

    private const int Frames = 600;
    private const double FrameSeconds = 1.0 / 60;

    /// <summary>Prints the median frame, and then stays open to be weighed.</summary>
    public static int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(SpeedSuite.Width, SpeedSuite.Height, nameof(EmptyWindow));
        Samples.Print(Frame, Enumerable.Range(0, Frames).Select(_ => Samples.Milliseconds(Draw)).Median());
        Thread.Sleep(RunningProgram.Patience);
        return 0;
    }

    /// <summary>
    /// The least that a window of this size costs the processor: it presents as often as the game does, and sleeps the rest
    /// of each frame as the game does, until it is killed.
    /// </summary>
    /// <param name="size">As the game's <c>--size</c> takes it.</param>
    public static int RunPaced(string size)
    {
        var sides = size.Split('x').Select(side => int.Parse(side, CultureInfo.InvariantCulture)).ToList();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(sides[0], sides[1], nameof(EmptyWindow));
        while (!Raylib.WindowShouldClose())
        {
            var start = Stopwatch.GetTimestamp();
            Draw();
            Thread.Sleep(TimeSpan.FromSeconds(Math.Max(0, FrameSeconds - Stopwatch.GetElapsedTime(start).TotalSeconds)));
        }
        return 0;
    }

    private static void Draw()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib.GetColor(Rgb << 8 | byte.MaxValue));
        Raylib.EndDrawing();
    }
}
