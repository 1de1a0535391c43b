/*
 * Flips on a click and tells its listeners, after its group has switched off the previous toggle.
 */
using Engine.Interaction;

namespace Engine.UI;

public sealed class Toggle : Control, IClickHandler
{
    public Signal<bool> OnValueChanged { get; } = new();

    public ToggleGroup? Group { get; set; }

    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (value)
                Group?.SwitchTo(this);
            OnValueChanged.Raise(value);
        }
    }

    public void OnClick(PointerEvent pointer)
    {
        // Within a group this is always true, so clicking the toggle that is on changes nothing.
        if (Interactable)
            IsOn = !IsOn || Group != null;
    }
}
