/*
 * Only the nearest object, going up from the topmost hit, with a running handler hears the wheel.
 */
namespace Engine.Interaction;

public interface IWheelHandler
{
    void OnWheel(PointerEvent pointer);
}
