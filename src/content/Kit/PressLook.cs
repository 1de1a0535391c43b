using Engine.UI;

namespace Content.Kit;

/// <summary>Shades a control under the pointer, squeezes it while pressed, and greys it out when disabled.</summary>
public sealed class PressLook(Control control) : SceneComponent
{
    private const float Rate = 28f;
    private const float PressedScale = 0.95f;
    private static readonly Color Shade = new(0.87f, 0.87f, 0.95f);

    private float shade;
    private float squeeze;

    /// <summary>Off for a control that still has something to show while it is disabled.</summary>
    public bool GreysOut { get; init; } = true;

    protected override void OnLateFrame()
    {
        var (pressed, hovered) = (control.Interactable && control.IsPressed, control.Interactable && control.IsHovered);
        UIRect.Greyness = GreysOut && !control.Interactable ? 1f : 0f;
        if (Follow(ref shade, pressed ? 1f : hovered ? 0.6f : 0f))
            UIRect.Tint = Color.Lerp(Color.White, Shade, shade);
        if (Follow(ref squeeze, pressed ? 1f : 0f))
            UIRect.LocalScale = new Vector3(float.Lerp(1f, PressedScale, squeeze));
    }

    private static bool Follow(ref float value, float target)
    {
        if (value == target)
            return false;
        value = MathF.Abs(target - value) < 0.02f ? target : float.Lerp(value, target, Scalar.Approach(Rate, Clock.DeltaTime));
        return true;
    }
}
