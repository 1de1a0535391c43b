namespace Engine.UI;

/// <summary>Decides whether anything from this object down can be hit by the pointer.</summary>
public sealed class BlockingGroup : SceneComponent
{
    public bool BlocksRaycasts { get; set; } = true;
}
