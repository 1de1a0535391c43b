/*
 * Sorts raw input events; Input.Dispatch stops for the frame after a Release or Back.
 */
namespace Engine.Interaction;

public enum InputKind
{
    Move,
    Press,
    Release,
    Wheel,
    Back,
}
