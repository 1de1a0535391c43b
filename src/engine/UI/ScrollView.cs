using Engine.Interaction;

namespace Engine.UI;

/// <summary>Slides its content, which is anchored at the top or the left, by wheel and by drag.</summary>
public sealed class ScrollView(UIRect content, Axis axis) : SceneComponent, IDragHandler, IWheelHandler
{
    private const float WheelStep = 160f;
    private const float GlideRate = 14f;
    private const float FlingSeconds = 0.15f;

    private float offset;
    private float target;
    private float dragSpeed;

    public ScrollBar? Bar { get; init; }

    public Axis Axis => axis;

    /// <summary>How far the content is scrolled from its start, in canvas units.</summary>
    public float Offset
    {
        get => offset;
        set => offset = target = Math.Clamp(value, 0f, Range);
    }

    private float Range => Math.Max(content.Size[(int)axis] - UIRect.Size[(int)axis], 0f);

    // Scrolling on moves a column up but a row to the left.
    private float Direction => axis == Axis.Vertical ? 1f : -1f;

    public void OnDrag(PointerEvent pointer)
    {
        var step = Direction * pointer.Delta[(int)axis] / Transform.WorldScale.X;
        Offset += step;
        dragSpeed = step / Math.Max(Clock.SmoothDeltaTime, Scalar.Epsilon);
    }

    public void OnDragEnd(PointerEvent pointer) => target += dragSpeed * FlingSeconds;

    public void OnWheel(PointerEvent pointer) => target -= pointer.Notches * WheelStep;

    protected override void OnLateFrame()
    {
        var (range, glide) = (Range, Scalar.Approach(GlideRate, Clock.DeltaTime));
        dragSpeed *= 1f - glide;
        target = Math.Clamp(target, 0f, range);
        offset = Math.Min(MathF.Abs(target - offset) < 0.5f ? target : float.Lerp(offset, target, glide), range);
        content.AnchoredPosition = content.AnchoredPosition.WithElement((int)axis, Direction * offset);
        if (Bar == null)
            return;

        Bar.SceneObject.IsActive = range > 1f;
        Bar.Size = 1f - range / Math.Max(content.Size[(int)axis], 1f);
        Bar.Value = axis == Axis.Vertical ? 1f - Scalar.InverseLerp(0f, range, offset) : Scalar.InverseLerp(0f, range, offset);
    }
}
