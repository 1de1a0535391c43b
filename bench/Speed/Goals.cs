namespace Bench.Speed;

/// <summary>
/// Where the speed figures should come to in time, told beside them and never failing a run. Some lie beyond what this
/// way of drawing can reach under software GL: a late game's print damages about a third of the window in each frame, so a
/// frame drawn by regions cannot cost a third of one drawn whole.
/// </summary>
internal static class Goals
{
    public const double StartRatio = 4;
    public const double FrameRatio = 8;
    public const double WholeFrameRatio = 1.0 / 3;
    public const double IdleRatio = 2;
    public const double PrintingRatio = 6;
    public const double WideIdleRatio = 2;
    public const double MemoryRatio = 2.25;

    /// <summary>Half a frame at 60 Hz, which leaves the other half for drawing.</summary>
    public const double MenuMilliseconds = SpeedSuite.FrameMilliseconds / 2;

    public const double BakeMilliseconds = MenuMilliseconds;
}
