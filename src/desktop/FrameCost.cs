namespace Desktop;

/// <summary>The seconds that one drawn frame took, and how much of the window it drew.</summary>
/// <param name="Preparing">Input, logic, layout and the painting of new glyphs and icons: all that comes before OpenGL.</param>
/// <param name="Whole">That, the drawing and the swap, which under software GL waits for the last pixel.</param>
/// <param name="DrawnShare">The share of the window's pixels that were drawn again, from 0 to 1.</param>
public readonly record struct FrameCost(double Preparing, double Whole, double DrawnShare);
