using System.Diagnostics.CodeAnalysis;
using Core.UI.Modals;
using UI.Cameras;
using UI.Menus;

namespace UI.Modals;

/// <summary>A full-screen menu, known by name. Menus form a back stack within the modal stack.</summary>
public class MenuModal : CanvasModal<MenuModal>
{
    public string? MenuName { get; set; }

    /// <summary>Brings a menu back from the stack, or else makes it; null when it cannot be made.</summary>
    public static MenuModal? Show(string? menuName)
    {
        if (TryShowMenuModalFromStack(menuName, out var menu))
            return menu;

        menu = string.IsNullOrWhiteSpace(menuName) ? null : Instantiate($"Menu{menuName}Modal");
        if (menu == null)
        {
            Log.Error($"Cannot create menu '{menuName}'");
            return null;
        }

        var context = menu.SceneObject.Get<CameraContext>() ?? menu.SceneObject.Add<CameraContext>();
        menu.MenuName = menuName;
        context.Id = menuName;
        MenuSection.InitAllUnder(menu.SceneObject);
        menu.RebuildLayout();
        return menu;
    }

    /// <summary>Finds a menu in the stack and hides the menus above it.</summary>
    public static bool TryShowMenuModalFromStack(string? menuName, [NotNullWhen(true)] out MenuModal? menuModal)
    {
        var topFirst = Modal.Stack.OfType<MenuModal>().Reverse().ToList();
        var depth = topFirst.FindIndex(menu => menu.MenuName == menuName);
        foreach (var above in topFirst.Take(depth))
            above.Hide();
        menuModal = topFirst.ElementAtOrDefault(depth);
        return menuModal != null;
    }

    public void ShowMenu(string menuName) => Show(menuName);

    /// <summary>Brings the part of the menu that deals with a record to the front, if the menu has such a part.</summary>
    public virtual void ShowSection<T>(T sectionDescriptor)
    {
    }
}
