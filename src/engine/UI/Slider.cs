/*
 * Passes every change of range or value through Set, which limits the value, stretches the fill
 * and raises the signal. A press is handled as a drag of no length, and both arrive there by way
 * of Value.
 */
using Engine.Interaction;

namespace Engine.UI;

/// <summary>A value within a range, shown by how far a rect fills its parent.</summary>
public sealed class Slider : Control, IDragHandler
{
    private float min;
    private float max = 1f;
    private float value;

    public Signal<float> OnValueChanged { get; } = new();

    public UIRect? FillRect { get; init; }

    public Axis Axis { get; init; }

    public bool WholeNumbers { get; set; }

    public float Min
    {
        get => min;
        set => Set(value, max, this.value);
    }

    public float Max
    {
        get => max;
        set => Set(min, value, this.value);
    }

    public float Value
    {
        get => value;
        set => Set(min, max, value);
    }

    /// <summary>The value's place in the range, from 0 to 1; 0 for an empty range.</summary>
    public float NormalizedValue => Scalar.InverseLerp(min, max, value);

    public override void OnPress(PointerEvent pointer)
    {
        base.OnPress(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (Interactable)
            Value = float.Lerp(min, max, FractionAt(pointer.Position, Axis));
    }

    protected override void OnEnabled() => Set(min, max, value);

    private void Set(float newMin, float newMax, float wanted)
    {
        var old = value;
        (min, max) = (newMin, newMax);
        // NaN becomes min, and a max below min counts as min, because Math.Clamp throws on
        // reversed bounds. Rounding comes before clamping: in a whole-number range of 0 to 2.5, a
        // wanted 2.6 rounds to 3 and ends at 2.5.
        value = float.IsNaN(wanted) ? min : Math.Clamp(WholeNumbers ? MathF.Round(wanted) : wanted, min, Math.Max(min, max));
        if (FillRect != null)
            Span(FillRect, Axis, 0f, NormalizedValue);
        // Compared after clamping, so dragging on past an end raises nothing more.
        if (value != old)
            OnValueChanged.Raise(value);
    }
}
