using Engine.UI;

namespace UI.Menus;

/// <summary>One part of a menu's content, filled when the menu is made.</summary>
public abstract class MenuSection : SceneComponent
{
    public Control? tab;

    public Menu? Menu { get; set; }

    public abstract void Init();

    /// <summary>Initialises every section on the active objects from the root down.</summary>
    internal static void InitAllUnder(SceneObject root)
    {
        foreach (var section in root.FindAllBelow<MenuSection>())
            section.Init();
    }
}
