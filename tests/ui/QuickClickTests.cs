using Core.UI.Modals;
using Data.Printer;
using Tests.PlayTests;

namespace Tests.UITests;

/// <summary>A second click that follows the first as closely as in a double click, while the screen is still changing.</summary>
public class QuickClickTests
{
    private const double Gap = 0.05;

    public enum Road
    {
        SellTwice,
        TakeTheOrderTwice,
        FinishedCardThenVideo,
        AddTwice,
    }

    [Theory]
    [InlineData(Road.SellTwice, "MenuPrinterModal", "MenuPrinterModal PrinterPropertyModal")]
    [InlineData(Road.TakeTheOrderTwice, "MenuPrinterModal", "MenuPrinterModal PrinterPropertyModal")]
    [InlineData(Road.FinishedCardThenVideo, "MenuPrinterModal NewItemPopUp print", "MenuPrinterModal NewItemPopUp print video")]
    [InlineData(Road.AddTwice, "MenuPrinterModal MenuBundlesModal", "MenuPrinterModal MenuBundlesModal print")]
    public void A_quick_second_click_waits_for_the_screen_that_the_first_one_opened_or_uncovered(
        Road road, string afterQuickClick, string afterSettledClick)
    {
        using var game = TestGame.Start(content => ScriptedFacade.AddTo(content));
        var (first, second) = Prepare(game, road);

        game.Host.Click(first);
        game.Host.Advance(Gap);
        var spot = second();
        game.Host.Click(spot);
        game.Settle();
        Assert.Equal(afterQuickClick, Shown(game));

        game.TapAt(spot);
        Assert.Equal(afterSettledClick, Shown(game));
        Assert.Empty(game.Problems);
    }

    private static (Vector2 First, Func<Vector2> Second) Prepare(TestGame game, Road road)
    {
        switch (road)
        {
            case Road.SellTwice:
                Finish(game, tier: 2);
                var sell = Middle(game.Tap("WorkCard"), "Sell");
                return (sell, () => sell);
            case Road.TakeTheOrderTwice:
                game.Make("BudVase", 2);
                var take = Middle(game.Settle().Tap("MenuBar/Quests").Wait(1.Seconds()).Tap("Bubble"), "Take");
                return (take, () => take);
            case Road.FinishedCardThenVideo:
                Finish(game, tier: 2);
                return (Middle(game.Settle(), "WorkCard"), () => Middle(game, "Improve"));
            default:
                var add = Middle(game.Settle(), "Add");
                return (add, () => add);
        }
    }

    private static void Finish(TestGame game, int tier)
    {
        var work = game.Queue("BudVase");
        (work.QualityTier, work.Progress) = (tier, 1f);
        game.Wait(1.Seconds());
    }

    private static Vector2 Middle(TestGame game, string path) => ScreenPieces.One(path).UIRect.ScreenRect.Center;

    private static string Shown(TestGame game) => string.Join(' ', [
        .. Modal.Stack.Select(modal => modal.GetType().Name),
        .. Enumerable.Repeat("print", game.PrinterSlot.Works.Count),
        .. Enumerable.Repeat("video", ScriptedFacade.Current.VideosShown),
    ]);
}
