using Brimlock.Helpers.Singletons;
using Core.Initialization;
using Core.Progress;
using Core.UI.Modals;
using UI.Modals;

namespace UI;

/// <summary>Opens the first menu, keeps only the front menu active, and shows the pop-ups that the game opens by itself.</summary>
public sealed class UIController : SingletonBehaviour<UIController>
{
    public string initialMenu = "";

    public override bool Destroyable => true;

    public void SetMenuStackVisibility(IReadOnlyList<IModal> stack)
    {
        var isFront = true;
        foreach (var menu in stack.OfType<MenuModal>().Reverse())
        {
            // Several menus can go in one frame; those still waiting for their turn must not come to the front.
            if (menu.SceneObject.IsDoomed)
                continue;
            menu.SceneObject.IsActive = isFront;
            isFront = false;
        }
    }

    protected override void OnFirstFrame() => StartAsync().Forget();

    private async Task StartAsync()
    {
        await this.GetAsync<Progress>();
        this.Listen<IReadOnlyList<IModal>>(Modal.OnStackChanged, SetMenuStackVisibility);
        MenuModal.Show(initialMenu);
    }
}
