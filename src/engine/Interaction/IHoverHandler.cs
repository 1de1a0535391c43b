namespace Engine.Interaction;

/// <summary>Hears the pointer come over its object or anything below it, and go.</summary>
public interface IHoverHandler
{
    void OnEnter(PointerEvent pointer);

    void OnLeave(PointerEvent pointer);
}
