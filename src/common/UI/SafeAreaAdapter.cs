/*
 * Replaces the chosen anchors by the edges of the safe area as shares of the screen. It does so on
 * enabling only; for a later change, call ApplyRect.
 */
namespace Common.UI;

/// <summary>Anchors chosen sides of its rect to the screen's safe area.</summary>
public sealed class SafeAreaAdapter : SceneComponent
{
    public Side impact = Side.All;

    [Flags]
    public enum Side
    {
        Left = 1,
        Right = 2,
        Bottom = 4,
        Top = 8,
        Horizontal = Left | Right,
        Vertical = Bottom | Top,
        /// <summary>
        /// Has all bits set, so it contains each side.
        /// </summary>
        All = -1,
    }

    public bool CheckSide(Side side) => impact.HasFlag(side);

    /// <param name="area">In screen pixels.</param>
    public void ApplyRect(Rect area)
    {
        // A lower edge at 100 of 2000 pixels becomes an anchor of 0.05.
        UIRect.AnchorMin = Adapt(UIRect.AnchorMin, area.Min / Screen.Size, Side.Left, Side.Bottom);
        UIRect.AnchorMax = Adapt(UIRect.AnchorMax, area.Max / Screen.Size, Side.Right, Side.Top);
    }

    protected override void OnEnabled() => ApplyRect(Screen.SafeArea);

    private Vector2 Adapt(Vector2 current, Vector2 safe, Side xSide, Side ySide) =>
        new(CheckSide(xSide) ? safe.X : current.X, CheckSide(ySide) ? safe.Y : current.Y);
}
