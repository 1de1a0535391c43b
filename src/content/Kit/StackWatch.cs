using Core.UI.Modals;
using UI.Modals;

namespace Content.Kit;

/// <summary>Lets a template follow the modal stack.</summary>
public sealed class StackWatch(Action<IReadOnlyList<IModal>> react) : SceneComponent
{
    /// <summary>Reports the name of the menu in front; null while there is none.</summary>
    public static StackWatch OfFrontMenu(Action<string?> react) => new(stack => react(stack.OfType<MenuModal>().LastOrDefault()?.MenuName));

    protected override void OnCreated() => this.Listen(Modal.OnStackChanged, react, Modal.Stack);
}
