using Engine.Interaction;

namespace Engine.UI;

/// <summary>Something the player operates. It only knows its state; a component beside it gives each state a look.</summary>
public abstract class Control : SceneComponent, IPressHandler, IHoverHandler
{
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that stands for the control.</summary>
    public Graphic? TargetGraphic { get; set; }

    public bool IsHovered { get; private set; }

    public bool IsPressed { get; private set; }

    public virtual void OnPress(PointerEvent pointer) => IsPressed = true;

    public void OnRelease(PointerEvent pointer) => IsPressed = false;

    public void OnEnter(PointerEvent pointer) => IsHovered = true;

    public void OnLeave(PointerEvent pointer) => IsHovered = false;

    protected override void OnDisabled() => (IsHovered, IsPressed) = (false, false);

    /// <summary>Where a screen point lies along the control's rect, from 0 to 1.</summary>
    protected float FractionAt(Vector2 screenPoint, Axis axis) =>
        Scalar.InverseLerp(UIRect.Rect.Min[(int)axis], UIRect.Rect.Max[(int)axis], UIRect.FromScreen(screenPoint)[(int)axis]);

    /// <summary>Stretches a rect between two fractions of its parent.</summary>
    protected static void Span(UIRect rect, Axis axis, float from, float to)
    {
        rect.AnchorMin = rect.AnchorMin.WithElement((int)axis, from);
        rect.AnchorMax = rect.AnchorMax.WithElement((int)axis, to);
    }
}
