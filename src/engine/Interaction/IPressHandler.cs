namespace Engine.Interaction;

/// <summary>Hears a press on its object or below, and then the release wherever that happens.</summary>
public interface IPressHandler
{
    void OnPress(PointerEvent pointer);

    void OnRelease(PointerEvent pointer);
}
