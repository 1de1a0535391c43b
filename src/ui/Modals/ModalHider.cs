using Core.UI.Modals;
using Engine.Interaction;

namespace UI.Modals;

/// <summary>Hides the modal on its object, once, when the player presses the back key.</summary>
public sealed class ModalHider : SceneComponent
{
    private IModal? modal;

    public void Hide()
    {
        modal?.Hide();
        Enabled = false;
    }

    protected override void OnFirstFrame()
    {
        modal = SceneObject.Get<IModal>();
        Enabled = modal != null;
    }

    protected override void OnFrame()
    {
        if (Input.IsBackPressed)
            Hide();
    }
}
