namespace Engine.UI;

/// <summary>A direction on the canvas; its number is the index into a vector.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}
