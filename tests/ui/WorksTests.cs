/*
 * Drives the printer screen of a running game from the outside and checks the queue of prints:
 * counting down, collecting, paying, saving and layout. Each test starts its own TestGame, changes
 * it by queueing, tapping, waiting or restarting, then compares what the screen shows with coins,
 * records and slots. Finish skips the printing time when only collecting matters, while Cards and
 * TextOn read the cards that are on screen at that moment. Restart leads through the save, so
 * tests that edit a slot do it in the meanwhile callback, before the game loads again.
 */
using Core.UI.Modals;
using Data;
using Data.Printer;
using Data.Quests;
using Tests.PlayTests;
using UI.PopUps;
using UI.Printing;

namespace Tests.UITests;

public class WorksTests
{
    [Fact]
    public void A_card_goes_from_fogged_through_counting_down_to_done_and_only_then_collects()
    {
        using var game = TestGame.Start().Settle();
        Assert.True(game.Shows("Invitation"));
        game.Queue("BudVase");
        game.Queue("Mug");
        game.Wait(2.Seconds());
        // Cards come newest first, so the fogged Mug is at index 0 and the BudVase, which prints
        // first, is at index 1.
        Assert.Equal([(true, ""), (false, "6s")], Cards().Select(card => (card.fogImage!.IsRunning, TextOn(card))));
        Assert.False(game.Shows("Invitation"));
        Assert.True(game.Shows("Tip_Printing"));

        game.Tap(Cards()[1].SceneObject);
        Assert.False(game.Shows("NewItemPopUp"));

        game.Wait(9.Seconds()).Restart();
        game.Settle();
        // The 9 seconds cover the 6 the BudVase had left, and the rest goes to the Mug. The
        // pattern allows a second either way because the exact moment of the restart varies.
        Assert.Matches("^1[678]s Done$", string.Join(' ', Cards().Select(TextOn)));
        Assert.True(game.Shows("Tip_Finished"));
        Assert.True(game.Tap(Cards()[1].SceneObject).Shows("NewItemPopUp"));
        Assert.Empty(game.Problems);
    }

    /// <summary>
    /// The rows fix the rule: without an earlier print any tier opens the pop-up, and with one only
    /// tier 2 does. The others are paid by the tap itself, so Sell is tapped only when the pop-up
    /// is expected.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(0, 1, true)]
    [InlineData(1, 0, false)]
    [InlineData(1, 1, false)]
    [InlineData(1, 2, true)]
    public void Only_a_first_or_a_fine_print_is_shown_off_before_it_is_paid(int earlierPrints, int tier, bool isShownOff)
    {
        using var game = TestGame.Start();
        game.Make("BudVase", earlierPrints);
        var work = Finish(game, "BudVase", tier);
        // Worked out before the tap, since collecting changes the balance.
        var owed = Coins(game) + Moves.Balance.GetPrice(work);

        Assert.Equal(isShownOff, game.Tap("WorkCard").Shows("NewItemPopUp"));
        if (isShownOff)
            game.Tap("Sell");

        Assert.Equal((owed, earlierPrints + 1), (Coins(game), game.Record("BudVase")?.Step));
        Assert.Empty(Cards());
    }

    [Fact]
    public void The_last_card_leaves_no_gap_behind()
    {
        using var game = TestGame.Start().Settle();
        var home = ScreenPieces.One("Add").UIRect.ScreenRect.Center;
        Finish(game, "BudVase", tier: 1);

        game.Tap("WorkCard").Tap("Sell");

        Assert.Equal(home.X, ScreenPieces.One("Add").UIRect.ScreenRect.Center.X, 1f);
    }

    [Fact]
    public void Two_pop_ups_for_one_print_pay_and_count_it_once()
    {
        using var game = TestGame.Start();
        var price = Moves.Balance.GetPrice(Finish(game, "BudVase", tier: 2));
        // Raising the event directly, twice before settling, opens a second pop-up for the same
        // work, which a tap on a covered card could not be relied on to do.
        Cards()[0].button.OnClick.Raise();
        Cards()[0].button.OnClick.Raise();
        game.Settle();
        Assert.Equal(2, Modal.Stack.OfType<NewItemPopUp>().Count());

        game.Tap("Sell").Tap("Sell");

        // A new game has no coins, so the balance must equal one price, not two.
        Assert.Equal((price, 1), (Coins(game), game.Record("BudVase")?.Step));
        Assert.Empty(game.Problems);
    }

    [Theory]
    [InlineData("BudVase", 1, false)]
    [InlineData("BudVase", 0, true)]
    [InlineData("Mug", 1, true)]
    public void A_print_that_serves_the_order_earns_no_coins(string item, int tier, bool isPaid)
    {
        using var game = TestGame.Start();
        game.MakeWayFor("Mug");
        // The Mug needs an earlier print: a first one would open the pop-up and wait for Sell, and
        // the single click below would not empty Works. The tiers stay under 2 for the same
        // reason.
        game.Make("Mug");
        game.StartOrder("WindowVases");
        var before = Coins(game);
        Finish(game, item, tier);

        Cards()[0].button.OnClick.Raise();

        Assert.Empty(game.PrinterSlot.Works);
        Assert.Equal(isPaid, Coins(game) > before);
    }

    [Theory]
    [InlineData("Kazoo")]
    [InlineData("Pawn")]
    public void A_print_of_an_unknown_or_unowned_item_stays_uncollected(string item)
    {
        using var game = TestGame.Start();
        Finish(game, item, tier: 1);

        game.Tap("WorkCard");

        // Queued in a running game, even an unknown item gets a card, but tapping it neither pays
        // nor removes it.
        Assert.Equal((1, 0, false), (Cards().Count, Coins(game), game.Shows("NewItemPopUp")));
    }

    [Fact]
    public void A_saved_print_of_an_item_that_the_game_does_not_know_holds_no_place_and_stays_in_the_save()
    {
        using var game = TestGame.Start().Settle();
        game.Queue("BudVase");
        game.Queue("Mug");

        game.Restart(meanwhile: () => game.EditSave("Printer", json => json.Replace("\"BudVase\"", "\"Kazoo\"")));
        game.Settle();

        // Of three places only the Mug takes one, leaving 2 free, and it is the active work
        // although the unknown print stood before it.
        Assert.Equal(("Mug", "Mug", "2 free"), (Assert.Single(game.PrinterSlot.Works).SolidName,
            Moves.Printer.ActiveWork.Value?.SolidName, game.TextOf("Add")));
        Assert.Single(Cards());
        game.Queue("BudVase");
        game.Queue("Mug");
        game.Restart();
        Assert.Equal(["Mug", "BudVase", "Mug"], game.PrinterSlot.Works.Select(work => work.SolidName));
        // Read after another restart, so the unknown entry has survived being loaded and written
        // again, still at the head of the list.
        Assert.Matches("^{\"works\":\\[{\"progress\":[0-9.E-]+,\"qualityTier\":[0-9],\"solidName\":\"Kazoo\"},",
            File.ReadAllText(game.Folder.File("Printer.slot")));
    }

    [Fact]
    public void A_saved_order_that_the_game_does_not_know_takes_no_part_and_stays_in_the_save()
    {
        const string Orders = "MenuBar/Quests/Badge";
        using var game = TestGame.Start();
        game.Make("BudVase");
        game.StartOrder("WindowVases");
        game.Order("PlaygroundCup").State.Value = QuestState.Done;

        game.Restart(meanwhile: () => game.EditSave(
            "Quests", json => json.Replace("WindowVases", "Retired").Replace("PlaygroundCup", "Forgotten")));
        // The badge shows 1 until WindowVases is started and then disappears, so neither unknown
        // order is counted.
        Assert.Equal("1", game.Settle().TextOf(Orders));
        game.StartOrder("WindowVases");
        Assert.False(game.Settle().Shows(Orders));
        var coins = Coins(game);
        Finish(game, "BudVase", tier: 1);
        Cards()[0].button.OnClick.Raise();

        // One BudVase moves the known order from 0 to a quarter and earns nothing.
        Assert.Equal((coins, 0.25f), (Coins(game), game.Order("WindowVases").Progress.Value));
        game.Restart();
        Assert.Equal(
            (QuestState.InProgress, QuestState.Done), (game.Order("Retired").State.Value, game.Order("Forgotten").State.Value));
    }

    [Fact]
    public void The_free_places_follow_the_memory_and_a_long_queue_keeps_its_oldest_card_and_the_add_button_in_reach()
    {
        using var game = TestGame.Start().Settle();
        Assert.Equal("3 free", game.TextOf("Add"));
        game.Upgrade(PrinterProperty.WorksCount, 9);
        Assert.Equal("12 free", game.TextOf("Add"));

        for (var i = 0; i < 12; i++)
            game.Queue("Mug");
        game.Settle();

        Assert.Equal("0 free", game.TextOf("Add"));
        // Newest card, oldest card, add button: with twelve cards the newest is the one pushed out
        // of reach.
        SceneObject[] pieces = [Cards()[0].SceneObject, Cards()[^1].SceneObject, ScreenPieces.One("Add")];
        Assert.Equal([false, true, true], pieces.Select(ScreenPieces.IsReachable));
        Assert.True(Screen.Bounds.Contains(ScreenPieces.One("Add").UIRect.ScreenRect.Max));
        Assert.Empty(ScreenPieces.TextFaults());
    }

    [Fact]
    public void Cards_added_behind_another_menu_are_in_reach_on_coming_back()
    {
        using var game = TestGame.Start().Settle();
        game.Tap("Add").Tap("Print").Tap("Print");

        game.Tap("MenuBar/Printer");

        Assert.Equal([true, true], ScreenPieces.All("WorkCard").Select(ScreenPieces.IsReachable));
    }

    [Fact]
    public void Printing_with_a_full_queue_allocates_under_a_kilobyte_a_frame()
    {
        const int Frames = 600;
        using var game = TestGame.Start();
        game.Upgrade(PrinterProperty.WorksCount, 9);
        for (var i = 0; i < 12; i++)
            game.Queue("Teapot");
        // Lets the cards get built first, so that their setup is not counted as cost per frame.
        game.Wait(3.Seconds());

        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Host.Step(Frames);

        // An average over 600 frames, so a single costly frame can pass. The counter covers this
        // thread only and does not drop when memory is collected.
        Assert.InRange((GC.GetAllocatedBytesForCurrentThread() - before) / Frames, 0, 1024);
    }

    private static List<WorkView> Cards() => [.. ScreenPieces.All("WorkView").Select(card => card.Require<WorkView>())];

    private static string TextOn(WorkView card) => string.Concat(ScreenPieces.Texts(card.SceneObject));

    private static double Coins(TestGame game) => game.Slot<GlobalSlot>().MoneySoft.Value;

    /// <summary>
    /// Queues an item and sets its tier and full progress on the live work instead of waiting. The
    /// work stays uncollected in the queue, and is returned so that callers can ask for its price.
    /// </summary>
    private static PrinterSlot.Work Finish(TestGame game, string item, int tier)
    {
        var work = game.Queue(item);
        (work.QualityTier, work.Progress) = (tier, 1f);
        game.Settle();
        return work;
    }
}
