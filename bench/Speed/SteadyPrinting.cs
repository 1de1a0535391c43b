using Engine.Rendering;
using Engine.UI;

namespace Bench.Speed;

/// <summary>What the frames of a late game cost without a window, while the player only watches.</summary>
public static class SteadyPrinting
{
    private const int WarmUpFrames = 180;

    /// <summary>A save takes its texts in one frame and hears of their writing in the next.</summary>
    private const int SaveFrames = 2;

    /// <summary>The milliseconds of each frame's logic and layout, those that save included.</summary>
    public static List<double> Times(int frames)
    {
        using var game = LateGame.Start();
        game.Host.Step(WarmUpFrames);
        // Waiting for the disk is no part of a frame, so the saves get their time between the frames.
        game.Host.WaitsForWorkers = false;
        var times = new List<double>();
        for (; times.Count < frames; Thread.Sleep(1))
            times.Add(Samples.Milliseconds(() => game.Host.Step()));
        return times;
    }

    /// <summary>The bytes that each frame between saves allocates, with its draw lists.</summary>
    public static List<double> Allocations(int frames)
    {
        using var game = LateGame.Start();
        var (canvases, scene) = (new CanvasDrawList(), new SceneDrawList());
        var (betweenSaves, recent) = (new List<double>(), new Queue<double>());
        for (var frame = -WarmUpFrames; frame < frames; frame++)
        {
            game.Host.ClearLog();
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Host.Step();
            canvases.Build();
            scene.Collect(Camera.Main!);
            recent.Enqueue(GC.GetAllocatedBytesForCurrentThread() - before);

            if (frame < 0 || game.Logged(LogLevel.Info).Any(line => line.EndsWith("slots are saved", StringComparison.Ordinal)))
                recent.Clear();
            else if (recent.Count == SaveFrames)
                betweenSaves.Add(recent.Dequeue());
        }
        return betweenSaves;
    }
}
