/*
 * Exercises the menu for choosing what to print: its tabs, one for each bundle, and its cards,
 * which queue a print when the item is owned. Cards reads the list off the screen as short names,
 * with the first item of a bundle at the bottom and the next locked one above those owned. Tests
 * change the progress through TestGame, often with the menu still open, and compare that list or
 * the texts of a card.
 */
using Brimlock.Localization;
using Data.Bundles;
using Data.Printer;
using Tests.PlayTests;
using UI.Bundles;

namespace Tests.UITests;

public class BundlesMenuTests
{
    private const string Vase = "BundleItemView[Solid_BudVase]";

    /// <summary>The items listed, from the top, each locked one with a question mark.</summary>
    private static IEnumerable<string> Cards =>
        from piece in ScreenPieces.All(nameof(BundleItemView))
        let card = piece.Require<BundleItemView>()
        select card.title.ID["Solid_".Length..] + (card.unavailableMenuObject.IsActive ? "?" : "");

    [Fact]
    public void An_owned_card_queues_prints_until_the_memory_is_full_and_a_locked_one_does_nothing()
    {
        using var game = TestGame.Start().Settle();
        game.Tap("Add").Tap("BundleItemView[Solid_Mug]");
        Assert.Equal(["Mug?", "BudVase"], Cards);
        Assert.Empty(game.PrinterSlot.Works);

        // Fills the queue exactly: with 3 places, three taps pass without a message and the fourth
        // is refused with one, leaving 3 works.
        var places = Moves.Balance.GetWorksCount();
        for (var i = 0; i < places; i++)
            Assert.False(game.Tap(Vase).Shows("Message"));
        game.Tap(Vase);

        Assert.Contains("Memory", game.TextOf("Message"));
        Assert.Equal(Enumerable.Repeat("BudVase", places), game.PrinterSlot.Works.Select(work => work.SolidName));
        Assert.StartsWith($"Queue {places}/{places}", game.TextOf("QueueSummary"));
    }

    [Fact]
    public void Opening_a_tab_gives_its_first_item_and_the_tab_is_remembered_over_a_restart()
    {
        using var game = TestGame.Start().Settle();
        // Rocket has no record until its tab is opened, so opening the tab is what gives the item.
        Assert.Null(game.Record("Rocket"));

        game.Tap("Add").Tap("Bundle_Space");
        Assert.Equal(["RingedPlanet?", "Rocket"], Cards);

        game.Restart();
        game.Settle().Tap("Add");
        Assert.Equal(["RingedPlanet?", "Rocket"], Cards);
        var marks = ScreenPieces.All("BundleTab").Select(tab => tab.Require<BundleTab>().checkmark.Enabled);
        Assert.Equal([false, false, true, false], marks);
    }

    /// <summary>
    /// An index out of range goes to the nearest end: -1 opens the first tab and 99 the last. The
    /// bottom card, read with Last, is the first item of that bundle.
    /// </summary>
    [Theory]
    [InlineData(-1, "BudVase")]
    [InlineData(99, "SpinningTop")]
    public void A_stored_tab_that_does_not_exist_gives_the_nearest(int index, string firstItem)
    {
        using var game = TestGame.Start().Settle();
        MenuBundlesModal.SelectedTabIndex = index;

        game.Tap("Add");

        Assert.Equal(firstItem, Cards.Last());
    }

    [Fact]
    public void A_locked_card_lists_only_what_is_still_missing_and_then_makes_way_for_the_next()
    {
        using var game = TestGame.Start().Settle();
        var needed = Moves.Item("TwistedVase").Requirements.OfType<PrinterDependency>().Single();
        game.MakeWayFor("Mug");
        game.Settle().PressEscape().Tap("Add");
        Assert.Matches(@"^Unlocks with Print size Level \d+, Mug 0/\d+$", game.TextOf("Missing"));

        game.Make("Mug");
        Assert.Matches(@", Mug 1/\d+$", game.TextOf("Missing"));

        // The requirement is met after level - 1 upgrades, for level 3 after two; its half of the
        // text then goes while the Mug count stays.
        game.Upgrade(PrinterProperty.WorkSize, needed.level - 1);
        Assert.Matches(@"^Unlocks with Mug 1/\d+$", game.TextOf("Missing"));

        game.MakeWayFor("TwistedVase");
        Assert.Equal(["Cactus?", "TwistedVase", "Mug", "BudVase"], Cards);
    }

    [Fact]
    public void A_card_follows_its_item_up_to_the_top_level()
    {
        using var game = TestGame.Start().Settle();
        var item = Moves.Item("BudVase");
        game.Tap("Add");
        var card = ScreenPieces.One(Vase).Require<BundleItemView>();
        var (cost, firstSteps) = (card.costText.Text, item.Upgrades[0]!.StepsForUpgrade);

        game.Make("BudVase");
        Assert.Equal((1f, (float)firstSteps), (card.experienceProgressbar?.Value, card.experienceProgressbar?.Max));
        Assert.Equal(cost, card.costText.Text);

        // Completes the first level: if that takes 5 steps, one was made above and 4 are added
        // here. The bar then starts again from 0, with the next upgrade's text and a new cost.
        game.Make("BudVase", firstSteps - 1);
        Assert.Equal((0f, item.Upgrades[1]!.GetDescription()), (card.experienceProgressbar?.Value, card.nextLevelChange.Text));
        Assert.NotEqual(cost, card.costText.Text);

        // Writes the top level into the save while the game is closed, instead of printing through
        // all the levels.
        game.Restart(meanwhile: () =>
            game.EditSave("Bundles", json => json.Replace("\"level\":1", $"\"level\":{item.Upgrades.Count}")));
        Assert.True(game.Settle().Tap("Add").Shows(Vase + "/Bundles_Mastered"));
        // The card found before the restart belongs to the old screen, so it has to be looked up
        // again.
        card = ScreenPieces.One(Vase).Require<BundleItemView>();
        Assert.Equal(("max", 0f), (card.nextLevelChange.Text, card.experienceProgressbar?.Max));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_card_reads_well_locked_and_open(bool inRussian)
    {
        using var game = TestGame.Start().Settle();
        if (inRussian)
            Localizator.LocalizatorSetRussian();
        game.Tap("Add");
        foreach (var bundle in BundlesInfo.Instance.Bundles)
        {
            game.Tap(bundle.LocalizationId);
            Assert.True(game.Slot<BundlesSlot>().TryGet(bundle, out var owned));
            foreach (var item in bundle.Items.Skip(1))
            {
                // Checked before the item is given, so each is seen first as a locked card and
                // then as an owned one, on the next pass or in the check after the loop.
                Assert.Empty(ScreenPieces.TextFaults());
                owned.OwnItem(item);
                game.Settle();
            }
            Assert.Equal(bundle.Items.Select(item => item.Name).Reverse(), Cards);
            Assert.Empty(ScreenPieces.TextFaults());
        }
    }

    [Fact]
    public void A_closed_menu_leaves_no_listener_behind()
    {
        using var game = TestGame.Start().Settle();
        var before = Listeners();

        game.Tap("Add").Tap("Bundle_Chess").Tap("Bundle_Home").PressEscape();

        Assert.Equal(before, Listeners());

        // Counts afresh at each call. The menu must take back the listeners it added, also those
        // of tabs that were left before it closed.
        int[] Listeners() =>
        [
            game.PrinterSlot.OnPropertyChanged.ListenerCount,
            game.PrinterSlot.OnWorkRewarded.ListenerCount,
            game.Record("BudVase")!.OnLevelStepChanged.ListenerCount,
            Localizator.OnLanguageChanged.ListenerCount,
        ];
    }
}
