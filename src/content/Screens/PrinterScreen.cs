using UI.Modals;
using UI.Upgrades;
using static Content.Kit.Frames;
using static Content.Kit.Pieces;

namespace Content.Screens;

/// <summary>The home menu: the print queue, and the printer's upgrades under it.</summary>
public static class PrinterScreen
{
    public const float DrawerHeight = 716f;

    public static void Register(ContentCatalog content) => content.AddMenu(Menus.Printer, Menu);

    private static MenuModal Menu() =>
        Drawer(DrawerHeight, Column(WorksScreen.Queue(), Scroller(UpgradesScreen.List()).Grow()).Gap(0f))
            .AsMenu(new MenuPrinterModal(), isHome: true);
}
