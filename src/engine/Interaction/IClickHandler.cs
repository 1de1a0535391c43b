namespace Engine.Interaction;

/// <summary>Hears a press and release that both fall on its object or below.</summary>
public interface IClickHandler
{
    void OnClick(PointerEvent pointer);
}
