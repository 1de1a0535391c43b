/*
 * Selects the virtual method that SceneComponent.Call runs; the focus and pause pairs become a
 * bool argument.
 */
namespace Engine.Scenes;

internal enum Hook
{
    Created,
    Enabled,
    FirstFrame,
    Frame,
    LateFrame,
    Disabled,
    Destroyed,
    ParentChanged,
    RectResized,
    FocusGained,
    FocusLost,
    Paused,
    Resumed,
    Quit,
}
