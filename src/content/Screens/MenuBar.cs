/*
 * Builds the strip of menu tabs pinned to the bottom edge. Build lays the tabs out over an ink
 * veil and returns the finished bar, and Tab makes one tab from a menu's name. A tap only asks
 * MenuModal to show that menu; the highlight follows StackWatch's report of the front menu, so a
 * tab lights up however its menu came to the front.
 */
using Engine.UI;
using UI.Modals;
using static Content.Kit.Frames;
using static Content.Kit.Pieces;

namespace Content.Screens;

/// <summary>The bar at the foot of the window, with a tab for each menu.</summary>
public static class MenuBar
{
    private const float IconSize = 62f;
    private static readonly Vector2 BadgeOffset = new(56f, 4f);

    public static SceneObject Build()
    {
        var tabs = Row(
                Tab(Menus.Printer, UpgradesScreen.Badge()),
                Tab(Menus.Bundles),
                Tab(Menus.Quests, QuestsScreen.TabBadge()),
                Tab(Menus.Shop, ShopScreen.Badge()))
            .Pad(Theme.Snug, Theme.Snug - Theme.Tight / 2f);
        var bar = Veil(Theme.Ink).Named(nameof(MenuBar)).UIRect;
        (bar.AnchorMax, bar.Pivot, bar.SizeDelta) = (Corner.BottomRight, Corner.Bottom, Vector2.UnitY * Theme.MenuBarHeight);
        Stage(tabs).Transform.SetParent(bar);
        return bar.SceneObject;
    }

    private static SceneObject Tab(string menu, SceneObject? badge = null)
    {
        var tab = Column(Icon("Nav" + menu).Size(IconSize), Localized("Menu_" + menu, Theme.Tag.In(Theme.Paper).Centered))
            .Gap(0f).Centered().Grow()
            .On(Color.Lerp(Theme.Ink, Theme.Paper, 0.06f))
            .OnTap(() => MenuModal.Show(menu))
            .Named(menu);
        badge?.Pin(Corner.Top, BadgeOffset.X, BadgeOffset.Y).Transform.SetParent(tab.Transform);

        var plate = tab.Require<Graphic>();
        // Read before the watcher is attached, since its callback overwrites plate.Color and needs
        // this value to undo the highlight.
        var resting = plate.Color;
        return tab.Also(StackWatch.OfFrontMenu(front => plate.Color = front == menu ? Theme.Action : resting));
    }
}
