/*
 * Resizes its own rect to the preferred size that Layouts measures whenever a layout pass calls
 * Fit; being enabled only requests such a pass.
 */
namespace Engine.UI;

/// <summary>Sizes a rect that no group lays out to its content.</summary>
public sealed class SizeFitter : SceneComponent
{
    public bool FitsWidth { get; init; }

    public bool FitsHeight { get; init; }

    public float MaxWidth { get; init; } = float.PositiveInfinity;

    internal void Fit()
    {
        if (FitsWidth)
            UIRect.SetSize(Axis.Horizontal, Math.Min(Layouts.PreferredWidth(UIRect), MaxWidth));
        // Height comes second because it is measured for the width just set.
        if (FitsHeight)
            UIRect.SetSize(Axis.Vertical, Layouts.PreferredHeight(UIRect, UIRect.Size.X));
    }

    protected override void OnEnabled() => Layouts.MarkDirty(UIRect);
}
