namespace Common.UI;

/// <summary>How a rect is kept at an aspect ratio.</summary>
public enum AspectMode
{
    None,
    WidthControlsHeight,
    HeightControlsWidth,
    FitInParent,
    EnvelopeParent,
}
