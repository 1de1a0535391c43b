namespace Engine.Interaction;

/// <summary>Hears a drag that ends over its object or below.</summary>
public interface IDropHandler
{
    void OnDrop(PointerEvent pointer);
}
