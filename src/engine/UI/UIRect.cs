namespace Engine.UI;

public sealed class UIRect : Transform
{
    public Vector2 AnchoredPosition { get; set; }
}
