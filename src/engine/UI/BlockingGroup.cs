namespace Engine.UI;

/// <summary>Decides whether anything from this object down can be hit by the pointer, and whether it hears it.</summary>
public sealed class BlockingGroup : SceneComponent
{
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>While false, the pointer still stops here, but nothing from this object down hears it.</summary>
    public bool Interactable { get; set; } = true;
}
