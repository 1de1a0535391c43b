using Raylib_cs;

namespace Bench.Speed;

/// <summary>The baseline: a Raylib window of the game's size that only clears itself, sixty times a second.</summary>
internal static class EmptyWindow
{
    public const string Mode = "--empty-window";
    public const string Frame = "frame";
    public const uint Rgb = 0x3366CC;

    private const int Frames = 120;

    /// <summary>Prints the median frame, and then stays open to be weighed.</summary>
    public static int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(SpeedSuite.Width, SpeedSuite.Height, nameof(EmptyWindow));
        var frames = new List<double>();
        while (!Raylib.WindowShouldClose())
        {
            frames.Add(Samples.Milliseconds(Draw));
            if (frames.Count == Frames)
                Samples.Print(Frame, frames.Median());
            Thread.Sleep(TimeSpan.FromMilliseconds(Math.Max(0, SpeedSuite.FrameMilliseconds - frames[^1])));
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
