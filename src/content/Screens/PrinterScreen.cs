using Engine.UI;
using UI.Modals;
using static Content.Kit.Frames;
using static Content.Kit.Pieces;

namespace Content.Screens;

/// <summary>The home menu: the print queue, and the printer's upgrades under it.</summary>
public static class PrinterScreen
{
    public const float DrawerHeight = 716f;

    public static void Register(ContentCatalog content) => content.AddMenu(Menus.Printer, Menu);

    private static MenuModal Menu() =>
        Drawer(DrawerHeight, Column(WorksScreen.Queue(), Scroller(Upgrades()).Grow()).Gap(0f))
            .AsMenu(new MenuModal(), isHome: true);

    private static SceneObject Upgrades() => Column().Gap(Theme.Snug).Pad(new Padding(Theme.Gap, 0f, Theme.Gap, Theme.Gap));
}
