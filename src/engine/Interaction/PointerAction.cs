/*
 * Selects which handler method PointerHits.Deliver calls on an object's running components.
 */
namespace Engine.Interaction;

public enum PointerAction
{
    Press,
    Release,
    Click,
    DragStart,
    Drag,
    DragEnd,
    Drop,
    Enter,
    Leave,
    Wheel,
}
