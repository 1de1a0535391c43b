namespace Engine.Interaction;

/// <summary>Hears a drag that began on its object or below.</summary>
public interface IDragHandler
{
    void OnDragStart(PointerEvent pointer)
    {
    }

    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer)
    {
    }
}
