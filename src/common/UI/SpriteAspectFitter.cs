/*
 * Sizes the rect by the sprite's width divided by its height, either from one of its own sides or
 * from the parent's size. Refresh does the work on enabling, on resizing and in each frame, and
 * DecideWhetherEnabled switches the component off without a parent or an image.
 */
using Engine.UI;

namespace Common.UI;

/// <summary>Keeps its rect at the proportions of an image's sprite.</summary>
public sealed class SpriteAspectFitter : SceneComponent
{
    public Image? graphics;
    public AspectMode mode;

    public float AspectRatio => graphics?.Sprite is { } sprite ? sprite.Size.X / sprite.Size.Y : 1f;

    private bool FollowsParent => mode is AspectMode.FitInParent or AspectMode.EnvelopeParent;

    public bool IsAspectModeValid() => Transform.Parent != null || !FollowsParent;

    protected override void OnEnabled()
    {
        DecideWhetherEnabled();
        // Does nothing if the line above has just switched the component off, because Refresh
        // checks IsRunning.
        Refresh();
    }

    protected override void OnParentChanged() => DecideWhetherEnabled();

    protected override void OnDisabled() => Layouts.MarkDirty(UIRect);

    protected override void OnRectResized() => Refresh();

    /// <summary>
    /// A new sprite, image or mode is not reported to this component, so it is picked up by asking
    /// each frame.
    /// </summary>
    protected override void OnFrame() => Refresh();

    private void DecideWhetherEnabled() => Enabled = Transform.Parent != null && graphics.IsAlive();

    private void Refresh()
    {
        if (!IsRunning)
            return;

        if (mode == AspectMode.WidthControlsHeight)
            UIRect.SetSize(Axis.Vertical, UIRect.Size.X / AspectRatio);
        else if (mode == AspectMode.HeightControlsWidth)
            UIRect.SetSize(Axis.Horizontal, UIRect.Size.Y * AspectRatio);
        else if (FollowsParent && UIRect.ParentRect is { } parent)
            FitTo(parent.Size, AspectRatio);
    }

    private void FitTo(Vector2 room, float ratio)
    {
        // In a room of 200 by 100 with a ratio of 1, fitting takes the full height and becomes 100
        // by 100, while enveloping takes the full width and becomes 200 by 200.
        var takesFullWidth = (ratio * room.Y < room.X) != (mode == AspectMode.FitInParent);
        UIRect.AnchorMin = Vector2.Zero;
        UIRect.AnchorMax = Vector2.One;
        UIRect.AnchoredPosition = Vector2.Zero;
        // The anchors span the parent, so this is the difference from its size: (-100, 0) when
        // fitting in that example, (0, 100) when enveloping.
        UIRect.SizeDelta = takesFullWidth ? new Vector2(0f, room.X / ratio - room.Y) : new Vector2(ratio * room.Y - room.X, 0f);
    }
}
