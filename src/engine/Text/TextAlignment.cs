namespace Engine.Text;

/// <summary>Where a text sits in its box: a three by three grid, row by row.</summary>
public enum TextAlignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
