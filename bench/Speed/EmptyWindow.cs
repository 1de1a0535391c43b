using Raylib_cs;

namespace Bench.Speed;

/// <summary>The baseline: a Raylib window of the game's size that only clears itself, as fast as it can.</summary>
internal static class EmptyWindow
{
    public const string Mode = "--empty-window";
    public const string Frame = "frame";
    public const uint Rgb = 0x3366CC;

    private const int Frames = 600;

    /// <summary>Prints the median frame, and then stays open to be weighed.</summary>
    public static int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(SpeedSuite.Width, SpeedSuite.Height, nameof(EmptyWindow));
        Samples.Print(Frame, Enumerable.Range(0, Frames).Select(_ => Samples.Milliseconds(Draw)).Median());
        Thread.Sleep(RunningProgram.Patience);
        return 0;
    }

    private static void Draw()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib.GetColor(Rgb << 8 | byte.MaxValue));
        Raylib.EndDrawing();
    }
}
