namespace Engine.UI;

/// <summary>Cuts everything from this object down to its rectangle, for the eye and for the pointer.</summary>
public sealed class ClipMask : SceneComponent;
