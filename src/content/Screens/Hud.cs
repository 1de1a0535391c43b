using Engine.UI;
using UI;
using static Content.Kit.Frames;
using static Content.Kit.Pieces;

namespace Content.Screens;

/// <summary>What is always on screen. It lies under the menus, which leave its two bars uncovered.</summary>
public static class Hud
{
    private const int SortingOrder = 500;

    public static SceneObject Build() => new(
        "Screens",
        Overlay(SortingOrder, Stage(OnlyWithPrinterMenu(Box())), MenuBar.Build()).Named("Hud"),
        new SceneObject(nameof(UIController)).Also(new UIController { initialMenu = Menus.Printer }));

    /// <summary>Hides a piece without deactivating it, so that its countdowns run on behind the other menus.</summary>
    private static SceneObject OnlyWithPrinterMenu(SceneObject piece)
    {
        var group = piece.Add<BlockingGroup>();
        return piece.Also(StackWatch.OfFrontMenu(menu =>
        {
            group.BlocksRaycasts = menu == Menus.Printer;
            piece.UIRect.Tint = group.BlocksRaycasts ? Color.White : Color.Clear;
        }));
    }
}
