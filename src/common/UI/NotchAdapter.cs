/*
 * Runs a routine that looks for an obstacle over the rect every few seconds and, on a hit, slides
 * the rect the shortest permitted way off it. OnFirstFrame picks the kind of obstacle once, either
 * cutouts or the margins around the safe area. Targets are counted from the position stored in
 * OnCreated, not from where the rect stands.
 */
namespace Common.UI;

/// <summary>Moves its rect off the display's cutouts, or out of the screen's unsafe margins, and keeps checking.</summary>
public sealed class NotchAdapter : SceneComponent
{
    private const double CheckPeriod = 5;
    private const int MoveFrames = 15;

    // A rect that was moved flush with an obstacle must not hit it again by rounding, which would send it back under it.
    private const float TouchTolerance = 0.01f;

    public AdaptationType adaptationType;
    public ShiftDirection directions;
    public Vector2 additionalOffset;

    /// <summary>
    /// Filled anew and handed out by each call of UnsafeMargins, so a caller must not keep the
    /// result.
    /// </summary>
    private readonly Rect[] unsafeAreaRects = new Rect[4];
    private Vector2 defaultAnchoredPostion;

    public enum AdaptationType
    {
        None = 0,
        Cutouts = 1,
        SafeArea = 2,
        /// <summary>
        /// Not a combination of the other values; the code compares it as a value of its own.
        /// </summary>
        All = 10,
    }

    [Flags]
    public enum ShiftDirection
    {
        Left = 1,
        Right = 2,
        Down = 4,
        Up = 8,
    }

    /// <summary>The running check, if this screen needs one.</summary>
    public Routine? mainRoutine { get; private set; }

    /// <summary>
    /// Does not stop the routine, so the next check can move the rect away again.
    /// </summary>
    public void ResetPosition() => UIRect.AnchoredPosition = defaultAnchoredPostion;

    protected override void OnCreated() => defaultAnchoredPostion = UIRect.AnchoredPosition;

    /// <summary>
    /// The order of the arms matters: All prefers cutouts and falls to the safe area when the
    /// screen has none. Cutouts on a screen without any starts no routine.
    /// </summary>
    protected override void OnFirstFrame() => mainRoutine = adaptationType switch
    {
        AdaptationType.All or AdaptationType.Cutouts when Screen.Cutouts.Count > 0 =>
            this.Play(Check(AdaptationType.Cutouts, () => Screen.Cutouts, "is on a notch")),
        AdaptationType.All or AdaptationType.SafeArea =>
            this.Play(Check(AdaptationType.SafeArea, UnsafeMargins, "is out of the safe area")),
        _ => null,
    };

    /// <summary>
    /// The obstacles come from a function so that each check sees the current ones, for example
    /// after the screen has changed.
    /// </summary>
    private IEnumerator<Pause> Check(AdaptationType kind, Func<IReadOnlyList<Rect>> obstacles, string complaint)
    {
        Log.Info($"{nameof(NotchAdapter)}: {kind} adaptation starts");
        yield return Pause.NextFrame;
        while (true)
        {
            // One obstacle is handled per check; a second one waits until the pause after the move
            // is over.
            if (FirstHit(obstacles()) is { } hit)
            {
                Log.Info($"{nameof(NotchAdapter)}: {Name} {complaint}");
                var (from, to) = (UIRect.AnchoredPosition, defaultAnchoredPostion + ShortestMove(hit));
                for (var frame = 1; frame <= MoveFrames; frame++)
                {
                    // The share runs from 1/15 to 15/15, so the last step lands on the target.
                    UIRect.AnchoredPosition = Vector2.Lerp(from, to, (float)frame / MoveFrames);
                    yield return Pause.NextFrame;
                }
            }
            yield return Pause.Seconds(CheckPeriod);
        }
    }

    private Rect[] UnsafeMargins()
    {
        var (safe, screen) = (Screen.SafeArea, Screen.Size);
        // The four bars are bottom, top, right and left. On a 1000 by 2000 screen that is safe
        // from (0, 100) to (1000, 1900), the bottom bar spans y 0 to 100, the top bar spans y 1900
        // to 2000, and the side bars have no width.
        unsafeAreaRects[0] = new Rect(0f, 0f, safe.Max.X, safe.Min.Y);
        unsafeAreaRects[1] = new Rect(safe.Min.X, safe.Max.Y, safe.Max.X, screen.Y);
        unsafeAreaRects[2] = new Rect(safe.Max.X, 0f, screen.X, screen.Y);
        unsafeAreaRects[3] = new Rect(0f, 0f, safe.Min.X, screen.Y);
        return unsafeAreaRects;
    }

    private Rect? FirstHit(IReadOnlyList<Rect> obstacles)
    {
        foreach (var obstacle in obstacles)
        {
            // Obstacles are in screen pixels, so they are brought into the rect's own space before
            // the two are compared.
            var local = Rect.Between(UIRect.FromScreen(obstacle.Min), UIRect.FromScreen(obstacle.Max));
            if (local.Overlaps(UIRect.Rect.Grow(-TouchTolerance)))
                return local;
        }
        return null;
    }

    private Vector2 ShortestMove(Rect hit)
    {
        // The moves that put one edge of the rect on the facing edge of the obstacle. With the
        // rect at x from -50 to 50 and a hit from 30 to 80, left needs -20 and right needs 130, so
        // left wins if both are permitted.
        var (back, forth) = (hit.Min - UIRect.Rect.Max, hit.Max - UIRect.Rect.Min);
        ReadOnlySpan<(ShiftDirection, Vector2, Vector2)> candidates =
        [
            (ShiftDirection.Left, back with { Y = 0f }, -additionalOffset),
            (ShiftDirection.Right, forth with { Y = 0f }, additionalOffset),
            (ShiftDirection.Down, back with { X = 0f }, -additionalOffset),
            (ShiftDirection.Up, forth with { X = 0f }, additionalOffset),
        ];

        var (shortest, move) = (float.PositiveInfinity, Vector2.Zero);
        foreach (var (direction, shift, margin) in candidates)
        {
            // Lengths are compared without the additional offset, and a tie keeps the earlier
            // candidate. If no direction is permitted, the move stays zero.
            if (directions.HasFlag(direction) && shift.Length() < shortest)
                (shortest, move) = (shift.Length(), shift + margin);
        }
        return move;
    }
}
