/*
 * Turns pointer clicks into a signal, dropping those that arrive while Interactable is false.
 */
using Engine.Interaction;

namespace Engine.UI;

public sealed class Button : Control, IClickHandler
{
    public Signal OnClick { get; } = new();

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (Interactable)
            OnClick.Raise();
    }
}
