namespace Desktop.Drawing;

/// <summary>How the window draws its frames.</summary>
internal enum DrawingMode
{
    /// <summary>Only what has changed since the last frame, and nothing when nothing has.</summary>
    Regions,

    /// <summary>Everything, every frame: the way to tell a fault of drawing by regions from any other.</summary>
    Whole,

    /// <summary>By regions, and each frame once more whole beside it, to compare the two pixel for pixel.</summary>
    Checked,
}

/// <summary>The way of drawing, and what the comparison of <see cref="DrawingMode.Checked"/> has found.</summary>
/// <param name="OverlooksColour">
/// Leaves a change of colour on a canvas unreported, as a fault would, to prove that the comparison sees what it causes.
/// </param>
internal sealed record Drawing(DrawingMode Mode, bool OverlooksColour = false)
{
    public const string Variable = "LITTLE_LAYERS_DRAWING";

    /// <summary>The value of <see cref="Variable"/> that draws everything every frame.</summary>
    public const string WholeValue = "whole";

    /// <summary>The frames that were drawn both ways.</summary>
    public int FramesChecked { get; set; }

    /// <summary>The frames whose two pictures were not the same.</summary>
    public int FramesDiffering { get; set; }

    /// <summary>Where the first difference was seen, and what was seen there; null while there has been none.</summary>
    public string? FirstDifference { get; set; }

    /// <summary><see cref="WholeValue"/> in <see cref="Variable"/> draws everything every frame; anything else draws by regions.</summary>
    public static Drawing FromEnvironment() =>
        new(Environment.GetEnvironmentVariable(Variable) is WholeValue ? DrawingMode.Whole : DrawingMode.Regions);
}
