namespace Bench.Speed;

/// <summary>
/// The limits that fail the speed suite. Each stands about a quarter beyond the median of three runs on a quiet machine,
/// where the fault named beside it lands far beyond and the noise of a shared machine does not reach.
/// </summary>
internal static class Bars
{
    /// <summary>
    /// A start that does more work before the first picture, such as the rehearsal's menus or the paths of the items made
    /// before the window shows. The empty window's start, under the ratio, is mostly the X server's and the driver's, and
    /// moves with the machine more than the game does: from 0.1 to 0.27 s on the machines tried so far.
    /// </summary>
    public const double StartRatio = 5.5;

    /// <summary>
    /// A printing frame that grows: the still solids drawn again each frame, as they are once their layer is lost, put a
    /// late game's frame at about 1.7 times this. The empty window's frame under the ratio is mostly the hand-over of the
    /// picture to the X server, which moves from 0.6 to 1 ms between runs.
    /// </summary>
    public const double FrameRatio = 10;

    /// <summary>Drawing by regions that falls back to drawing everything, which puts the ratio at about 1.</summary>
    public const double WholeFrameRatio = 0.8;

    /// <summary>
    /// Damage that spreads beyond what moves: a piece that tells of the whole screen, or of pixels that it never touches,
    /// while a late game prints. Drawing everything is 1.
    /// </summary>
    public const double DrawnShare = 0.5;

    /// <summary>An idle screen that draws again in every frame, which costs about 12 times the empty window.</summary>
    public const double IdleRatio = 2.4;

    /// <summary>A printing screen that draws all of every frame, about 12 times the empty window.</summary>
    public const double PrintingRatio = 6.5;

    /// <summary>A wide idle screen that draws again in every frame, all that the machine's cores can give.</summary>
    public const double WideIdleRatio = 1.4;

    /// <summary>Memory that is kept twice, such as a second copy of the scene, its meshes and atlases, or of the picture.</summary>
    public const double MemoryRatio = 2.7;

    /// <summary>A minimised window that goes on drawing or wakes at the pace of a shown one.</summary>
    public const double MinimisedProcessorPercent = 0.7;

    /// <summary>
    /// A menu whose first opening builds its templates, compiles its code or paints its glyphs in the frame, as it does
    /// without the rehearsal: tens of milliseconds. One bar for all menus, a quarter beyond the slowest of them.
    /// </summary>
    public const double MenuFirstMilliseconds = 8;

    /// <summary>A menu that builds anew at each opening what it could have kept.</summary>
    public const double MenuAgainMilliseconds = 5;

    /// <summary>A print's path made by a search that grows with the square of its points, at the finest grain.</summary>
    public const double BakeMilliseconds = 5.5;

    /// <summary>Game logic that does in every frame what it could do once, such as laying out what has not changed.</summary>
    public const double HeadlessFramesPer60HzFrame = 180;

    /// <summary>
    /// A hook that allocates in every frame: a closure, a boxed enumerator or a string each frame adds 24 bytes or more to
    /// an average that is otherwise that of the few texts which do change.
    /// </summary>
    public const double AllocationPerFrameBytes = 52;
}
