namespace Bench.Speed;

/// <summary>
/// The limits that fail the speed suite. Each stands about a quarter beyond the median of three runs on a quiet machine,
/// where the fault named beside it lands far beyond and the noise of a shared machine does not reach.
/// </summary>
internal static class Bars
{
    /// <summary>
    /// A start that does more work before the first picture, such as making there what the rehearsal makes on a thread of
    /// its own, or the paths of the prints. The empty window's start under the ratio is mostly the X server's and the
    /// driver's, and moves with the machine more than the game does: 0.10 to 0.27 s on the machines tried so far.
    /// </summary>
    public const double StartRatio = 5.4;

    /// <summary>
    /// A printing frame that grows: drawn whole, a late game's frame costs 1.6 times what it costs by regions, and a frame
    /// whose work grows with play goes further still. The empty window's frame under the ratio is mostly the hand-over of
    /// the picture to the X server, which moves from 0.6 to 1 ms between runs and machines.
    /// </summary>
    public const double FrameRatio = 9.7;

    /// <summary>Drawing by regions that falls back to drawing everything, which puts the ratio at about 1.</summary>
    public const double WholeFrameRatio = 0.77;

    /// <summary>
    /// Damage that spreads beyond what moves while a late game prints: a piece that tells of the whole screen, or of more
    /// than it touches. Drawing everything is 1. The figure hardly moves from run to run, for it counts pixels, not time.
    /// </summary>
    public const double DrawnShare = 0.34;

    /// <summary>An idle screen that draws again in every frame, which costs about 11 times the empty window.</summary>
    public const double IdleRatio = 2.35;

    /// <summary>A printing screen that draws all of every frame, about 11 times the empty window.</summary>
    public const double PrintingRatio = 6.5;

    /// <summary>A wide idle screen that draws again in every frame, about 10 times the empty window of its size.</summary>
    public const double WideIdleRatio = 1.35;

    /// <summary>
    /// Memory that is kept twice on a large scale: the game's own 130 MB beyond the empty window held a second time, as by
    /// an unseen rehearsal game that is never let go, would put the ratio near 3.3. A second multisampled picture, 17 MB at
    /// this size, would not reach it.
    /// </summary>
    public const double MemoryRatio = 2.73;

    /// <summary>A minimised window that goes on drawing, or wakes at the pace of a shown one.</summary>
    public const double MinimisedProcessorPercent = 0.75;

    /// <summary>
    /// A menu whose first opening loads and compiles its code and paints its glyphs in its own frames, as it did before the
    /// rehearsal did that beforehand: several frames. One bar for all menus, a quarter beyond the slowest of them.
    /// </summary>
    public const double MenuFirstMilliseconds = 5.3;

    /// <summary>A menu that builds anew at each opening what it could have kept. A quarter beyond the slowest menu.</summary>
    public const double MenuAgainMilliseconds = 3.9;

    /// <summary>A print's path made by a search that grows with the square of its points, at the finest grain.</summary>
    public const double BakeMilliseconds = 5.5;

    /// <summary>
    /// Game logic that does in every frame what it could do once, such as laying out what has not changed. This figure
    /// falls into two groups from run to run, about 215 and 600 to 690 frames, so the bar stands a quarter below the slower.
    /// </summary>
    public const double HeadlessFramesPer60HzFrame = 170;

    /// <summary>
    /// A hook that allocates in every frame: the smallest object, 24 bytes, a frame lifts the average beyond this from the
    /// 41 bytes of the few texts that do change. It counts bytes, not time, and does not move between runs.
    /// </summary>
    public const double AllocationPerFrameBytes = 51;

    /// <summary>
    /// A leak of memory: after the twelve hours the heap is about 500 KB smaller than after the first, so any growth at
    /// all is one, such as 7 KB held for each of the 75 prints sold.
    /// </summary>
    public const double GrowthHeapKilobytes = 0;

    /// <summary>A leak of objects: 23 more live at the end of each run, and one held for each print would add 75.</summary>
    public const double GrowthObjects = 29;
}
