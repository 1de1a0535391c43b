/*
 * Clicks again while the screen is still changing from the click before, and checks that a hasty
 * click does nothing while a later, deliberate one acts. A Road is one such situation: Prepare
 * brings a fresh game to just before the first click and returns that click's spot with a function
 * for the next one, and Shown turns the outcome into one string. The first theory clicks at a
 * fixed short gap on four roads; the second runs the whole enum at several speeds and takes its
 * expected strings from Outcomes. A new road needs an entry in Outcomes and a case in Prepare,
 * whose default branch prepares BuyTheBoost.
 */
using Brimlock;
using Core.Boosts;
using Core.UI.Modals;
using Data;
using Data.Boosts;
using Data.Gacha;
using Data.Printer;
using Data.Quests;
using Tests.PlayTests;
using UI.Gifts;
using UI.Modals;

namespace Tests.UITests;

/// <summary>A second click that follows the first as closely as in a double click, while the screen is still changing.</summary>
public class QuickClickTests
{
    /// <summary>
    /// Seconds of game time between the two clicks of the fixed-gap theory, short enough for the
    /// second to fall into the change of screens.
    /// </summary>
    private const double Gap = 0.05;

    // A person's quick double click spaces its clicks by 80 to 250 ms; a click that comes this long after the last is meant.
    private const double Deliberate = 0.4;

    /// <summary>
    /// RoadsAndClicks enumerates this type, so a value added here is tested at once; without an
    /// entry in Outcomes the lookup throws.
    /// </summary>
    public enum Road
    {
        SellTwice,
        TakeTheOrderTwice,
        FinishedCardThenVideo,
        AddTwice,
        SellThatLevelsUp,
        CloseTheItemUpgrade,
        BuyAChest,
        ClaimAChest,
        OpenAGift,
        CloseAMessage,
        FinishAnOrder,
        CloseTheProperty,
        AskForConsentAgain,
        BuyTheBoost,
    }

    /// <summary>What each road shows after one click, and after one more deliberate click at the same spot.</summary>
    private static readonly Dictionary<Road, (string AfterOne, string AfterDeliberate)> Outcomes = new()
    {
        [Road.SellTwice] = ("MenuPrinterModal", "MenuPrinterModal PrinterPropertyModal"),
        [Road.TakeTheOrderTwice] = ("MenuPrinterModal", "MenuPrinterModal PrinterPropertyModal"),
        [Road.FinishedCardThenVideo] = ("MenuPrinterModal NewItemPopUp print", "MenuPrinterModal NewItemPopUp print video"),
        [Road.AddTwice] = ("MenuPrinterModal MenuBundlesModal", "MenuPrinterModal MenuBundlesModal print"),
        [Road.SellThatLevelsUp] = ("MenuPrinterModal UpgradeItemPopUp", "MenuPrinterModal UpgradeItemPopUp"),
        [Road.CloseTheItemUpgrade] = ("MenuPrinterModal", "MenuPrinterModal PrinterPropertyModal"),
        [Road.BuyAChest] = ("MenuPrinterModal MenuModal RewardPopUp", "MenuPrinterModal MenuModal RewardPopUp"),
        [Road.ClaimAChest] = ("MenuPrinterModal MenuModal parts", "MenuPrinterModal MenuModal parts"),
        [Road.OpenAGift] = ("MenuPrinterModal Message gift gift parts", "MenuPrinterModal Message Message gift parts"),
        [Road.CloseAMessage] = ("MenuPrinterModal MenuBundlesModal", "MenuPrinterModal MenuBundlesModal"),
        [Road.FinishAnOrder] = ("MenuPrinterModal QuestsModal RewardPopUp", "MenuPrinterModal QuestsModal RewardPopUp"),
        [Road.CloseTheProperty] = ("MenuPrinterModal", "MenuPrinterModal"),
        [Road.AskForConsentAgain] = ("MenuPrinterModal question", "MenuPrinterModal question"),
        [Road.BuyTheBoost] = ("MenuPrinterModal BoostPopUp gift boost", "MenuPrinterModal gift boost"),
    };

    /// <summary>
    /// Crosses 14 roads with 8 pairs of click count and spacing in milliseconds, which makes 112
    /// cases.
    /// </summary>
    public static TheoryData<Road, int, int> RoadsAndClicks()
    {
        var cases = new TheoryData<Road, int, int>();
        foreach (var road in Enum.GetValues<Road>())
        {
            // The pairs rule out a simple time limit counted from the first click. With (3, 250)
            // the third click comes 500 ms after the first and must be ignored, yet with (2, 50)
            // the deliberate click comes at 450 ms and must act. What counts is the time since the
            // latest click.
            foreach (var (clicks, spacing) in (ReadOnlySpan<(int, int)>)[(2, 50), (2, 80), (2, 130), (2, 200), (2, 250), (3, 50), (3, 130), (3, 250)])
                cases.Add(road, clicks, spacing);
        }
        return cases;
    }

    [Theory]
    [InlineData(Road.SellTwice, "MenuPrinterModal", "MenuPrinterModal PrinterPropertyModal")]
    [InlineData(Road.TakeTheOrderTwice, "MenuPrinterModal", "MenuPrinterModal PrinterPropertyModal")]
    [InlineData(Road.FinishedCardThenVideo, "MenuPrinterModal NewItemPopUp print", "MenuPrinterModal NewItemPopUp print video")]
    [InlineData(Road.AddTwice, "MenuPrinterModal MenuBundlesModal", "MenuPrinterModal MenuBundlesModal print")]
    public void A_quick_second_click_waits_for_the_screen_that_the_first_one_opened_or_uncovered(
        Road road, string afterQuickClick, string afterSettledClick)
    {
        using var game = StartGame(road);
        var (first, second) = Prepare(game, road);

        game.Host.Click(first);
        game.Host.Advance(Gap);
        // Looked up only after the gap, because on FinishedCardThenVideo the button belongs to the
        // pop-up that the first click opens.
        var spot = second();
        game.Host.Click(spot);
        game.Settle();
        Assert.Equal(afterQuickClick, Shown(game));

        // The same spot on a settled screen now acts on whatever lies there: on AddTwice the
        // string gains "print".
        game.TapAt(spot);
        Assert.Equal(afterSettledClick, Shown(game));
        Assert.Empty(game.Problems);
    }

    [Theory]
    [MemberData(nameof(RoadsAndClicks))]
    public void A_double_or_triple_click_at_a_persons_speed_does_one_thing_and_a_deliberate_click_after_it_acts(
        Road road, int clicks, int spacingMs)
    {
        using var game = StartGame(road);
        var (first, second) = Prepare(game, road);
        var (afterOne, afterDeliberate) = Outcomes[road];

        game.Host.Click(first);
        var spot = first;
        // Starts at 1 because the first click is already made. The second click repeats the first
        // spot, and only then does second() supply the next one, so a triple click on
        // FinishedCardThenVideo ends on the Improve button and must still not start a video.
        for (var click = 1; click < clicks; click++)
        {
            ClickAfter(game, spacingMs / 1000.0, spot);
            spot = second();
        }
        game.Settle();
        Assert.Equal(afterOne, Shown(game));

        spot = second();
        ClickAfter(game, Deliberate, spot);
        game.Settle();
        Assert.Equal(afterDeliberate, Shown(game));
        Assert.Empty(game.Problems);
    }

    // The scripted facade has no consent of its own to ask for again.
    private static TestGame StartGame(Road road) =>
        road == Road.AskForConsentAgain ? TestGame.Start() : TestGame.Start(content => ScriptedFacade.AddTo(content));

    /// <summary>Presses so long after the last press, as the player's clicks are spaced; a click takes a frame to let go.</summary>
    private static void ClickAfter(TestGame game, double spacing, Vector2 spot)
    {
        // Spacing is meant from press to press, so two frames are taken off the pause. At 60
        // frames per second a spacing of 50 ms leaves 50 - 33.3 = 16.7 ms, or one frame. The
        // spacing must therefore not be shorter than two frames.
        game.Host.Advance(spacing - 2 * game.Host.FrameTime);
        game.Host.Click(spot);
    }

    private static (Vector2 First, Func<Vector2> Second) Prepare(TestGame game, Road road)
    {
        switch (road)
        {
            case Road.SellTwice:
                Finish(game, tier: 2);
                return Twice(Middle(game.Tap("WorkCard"), "Sell"));
            case Road.TakeTheOrderTwice:
                game.Make("BudVase", 2);
                return Twice(Middle(game.Settle().Tap("MenuBar/Quests").Wait(1.Seconds()).Tap("Bubble"), "Take"));
            case Road.FinishedCardThenVideo:
                Finish(game, tier: 2);
                return (Middle(game.Settle(), "WorkCard"), () => Middle(game, "Improve"));
            case Road.AddTwice:
                return Twice(Middle(game.Settle(), "Add"));
            case Road.SellThatLevelsUp:
                // Leaves the item one step short of its next level, so that selling the piece
                // finished below is what opens UpgradeItemPopUp.
                game.Make("BudVase", LevelUpIn(game, "BudVase") - 1);
                Finish(game, tier: 2);
                return Twice(Middle(game.Tap("WorkCard"), "Sell"));
            case Road.CloseTheItemUpgrade:
                // Here all the missing steps are made beforehand, so the pop-up is already open
                // and its Continue button takes the first click.
                game.Make("BudVase", LevelUpIn(game, "BudVase"));
                return Twice(Middle(game.Settle(), "UpgradeItemPopUp/Continue"));
            case Road.BuyAChest:
                game.Slot<GlobalSlot>().MoneySoft.Value = 1_000_000;
                return Twice(Middle(game.Tap("MenuBar/Shop"), "ChestView[ChestWood]/Pay"));
            case Road.ClaimAChest:
                game.Slot<GlobalSlot>().MoneySoft.Value = 1_000_000;
                // Paying belongs to the preparation on this road; the clicks under test start on
                // Claim.
                return Twice(Middle(game.Tap("MenuBar/Shop").Tap("ChestView[ChestWood]/Pay"), "RewardPopUp/Claim"));
            case Road.OpenAGift:
                game.Host.FrameTime = 0.1;
                // Long enough for several gifts to be waiting: Outcomes expects two left after one
                // click and one left after the next.
                game.Wait(GachaBalance.Instance.GiftPeriod * 1.5);
                // The coarse frames only shorten the long wait and must end before the clicks. At
                // 0.1 s a frame, ClickAfter would turn a spacing of 50 ms into 50 - 200 = -150 ms.
                game.Host.FrameTime = 1.0 / 60.0;
                return Twice(Middle(game.Settle(), nameof(GachaGift)));
            case Road.CloseAMessage:
                game.Tap("MenuBar/Bundles");
                Message.Show(false)!.AddText("Hello");
                return Twice(Middle(game.Settle(), "Message/RichLabel"));
            case Road.FinishAnOrder:
                game.StartOrder("WindowVases");
                game.Order("WindowVases").State.Value = QuestState.Done;
                return Twice(Middle(game.Settle().Tap("MenuBar/Quests").Wait(1.Seconds()), "Bubble"));
            case Road.CloseTheProperty:
                return Twice(Middle(game.Settle().Tap("UpgradeItemView[WorkPrice]"), "PrinterPropertyModal/Close"));
            case Road.AskForConsentAgain:
                return Twice(Middle(game.Settle().Tap("Corner"), "Consent"));
            default:
                var turbo = Boosts.Instance.All.OfType<SpeedRate>().Single();
                game.Slot<GlobalSlot>().MoneyHard.Value = 100;
                game.Host.FrameTime = 0.1;
                game.Wait(TimeSpan.FromSeconds(turbo.Cooldown - turbo.Duration + 1));
                game.Host.FrameTime = 1.0 / 60.0;
                return Twice(Middle(game.Tap("BoostView/Boost"), "ByGems"));
        }
    }

    /// <summary>
    /// Keeps the point found before the first click, even when its control is gone by the next one,
    /// so later clicks hit whatever has taken its place.
    /// </summary>
    private static (Vector2, Func<Vector2>) Twice(Vector2 spot) => (spot, () => spot);

    /// <summary>
    /// Counts the steps still missing: if an upgrade takes 5 and LevelStep is 2, the result is 3.
    /// The item must already have a record, and its current level an entry in Upgrades.
    /// </summary>
    private static int LevelUpIn(TestGame game, string item) =>
        Moves.Item(item).Upgrades[game.Record(item)!.Level]!.StepsForUpgrade - game.Record(item)!.LevelStep;

    /// <summary>
    /// Fills the progress by hand instead of waiting for the print; the second that follows gives
    /// the game time to react to the finished work.
    /// </summary>
    private static void Finish(TestGame game, int tier)
    {
        var work = game.Queue("BudVase");
        (work.QualityTier, work.Progress) = (tier, 1f);
        game.Wait(1.Seconds());
    }

    /// <summary>
    /// Gives the centre as it is at the moment of the call. The point does not follow a control
    /// that moves later, so callers let the screen come to rest first where the control is still
    /// arriving.
    /// </summary>
    private static Vector2 Middle(TestGame game, string path) => ScreenPieces.One(path).UIRect.ScreenRect.Center;

    /// <summary>
    /// Lists the modals by type name from the bottom of the stack to the front, then the side
    /// effects in a fixed order that the expected strings must keep. Prints, videos and gifts
    /// repeat their word once per piece, while "parts" comes once for any number: "gift gift parts"
    /// means two gifts on screen and at least one part owned. No expected string contains "notice",
    /// so a screen with an OK button fails the test. Without the scripted facade the video count is
    /// 0.
    /// </summary>
    private static string Shown(TestGame game) => string.Join(' ', [
        .. Modal.Stack.Select(modal => modal.GetType().Name),
        .. Enumerable.Repeat("print", game.PrinterSlot.Works.Count),
        .. Enumerable.Repeat("video", (BrimlockLocator.getPlugin() as ScriptedFacade)?.VideosShown ?? 0),
        .. Enumerable.Repeat("gift", ScreenPieces.All(nameof(GachaGift)).Count),
        .. (string[])(game.Shows("Deny") ? ["question"] : []),
        .. (string[])(game.Shows("OK") ? ["notice"] : []),
        .. (string[])(Moves.Printer.SpeedRateBonus.Value > 1f ? ["boost"] : []),
        .. Enumerable.Repeat("parts", PrinterProperties.All.Sum(property => game.PrinterSlot[property].LevelStep) > 0 ? 1 : 0),
    ]);
}
