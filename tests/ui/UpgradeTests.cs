/*
 * Tests the printer's upgrade rows, the dialog that a row opens and the badge that counts
 * affordable upgrades. The tests tap through a running game and write coins and parts straight
 * into its slots, then compare the texts and states that follow. Prices and steps come from
 * Moves.Balance, so the expectations move along with the balance. Coins goes through the Progress
 * singleton and is meant for use after TestGame.Start.
 */
using Brimlock.Localization;
using Core.Progress;
using Core.Reactive;
using Data;
using Data.Printer;
using Tests.PlayTests;
using UI.Upgrades;
using static Data.Printer.PrinterProperty;

namespace Tests.UITests;

public class UpgradeTests
{
    private const string SpeedRow = "UpgradeItemView[WorkSpeed]";
    private const string Badge = "MenuBar/Printer/Badge";

    /// <summary>
    /// The order matters, because comparing this array with Rows also checks the sequence of the
    /// rows on screen.
    /// </summary>
    private static readonly PrinterProperty[] Basics = [WorkPrice, WorkSpeed, WorkSize, WorksCount, FilamentSize];

    private static IEnumerable<PrinterProperty> Rows =>
        ScreenPieces.All(nameof(UpgradeItemView)).Select(row => row.Require<UpgradeItemView>().Property);

    private static ReactiveValue<double> Coins => Progress.Instance.Get<GlobalSlot>().MoneySoft;

    [Fact]
    public void The_add_ons_are_offered_once_every_basic_property_has_been_upgraded()
    {
        using var game = TestGame.Start().Settle();
        Coins.Value = 1e6;
        foreach (var property in Basics)
        {
            // Checked before each of the five purchases, so the add-ons must stay hidden until the
            // last basic property has been bought.
            Assert.Equal(Basics, Rows);
            Assert.True(game.Shows("Upgrades_MoreToCome"));
            game.Tap($"UpgradeItemView[{property}]").Tap("Buy").Tap("Close");
        }
        Assert.Equal(PrinterProperties.All, Rows);
        Assert.False(game.Shows("Upgrades_MoreToCome"));

        Assert.True(game.Tap("UpgradeItemView[Cooler]").Shows("PrinterPropertyModal/Upgrades_NotInstalled"));
        Assert.Equal(Localizator.Get("Cooler_Description"), game.TextOf("Info"));

        game.Tap("Property_Install").PressEscape();
        Assert.StartsWith("Cooler Level 1 ", game.TextOf("UpgradeItemView[Cooler]"));
        Assert.Empty(game.Problems);
    }

    /// <summary>
    /// The first two numbers are offsets from the exact cost: -1 is one too few, 0 just enough, and
    /// (7, 1) must leave 7 coins and 1 part after the sale.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, false)]
    [InlineData(0, -1, false)]
    [InlineData(0, 0, true)]
    [InlineData(7, 1, true)]
    public void A_level_takes_its_coins_and_its_parts_and_the_badge_counts_it_only_with_both(
        int spareCoins, int spareParts, bool isSold)
    {
        using var game = TestGame.Start().Settle();
        var state = ReachALevelThatAsksForParts(game);
        var (level, price, parts) = (state.Level, Moves.Balance.GetPrice(WorkSpeed), Moves.Balance.GetSteps(WorkSpeed));
        Coins.Value = price + spareCoins;
        // Other rows may be affordable with these coins too, so the badge is read before the parts
        // arrive and only its rise by one is tested.
        var others = int.Parse(game.Settle().TextOf(Badge), null);
        state.LevelStep = parts + spareParts;
        Assert.Equal($"{others + (isSold ? 1 : 0)}", game.Settle().TextOf(Badge));
        Assert.Equal($"{parts + spareParts}/{parts}", game.TextOf(SpeedRow + "/Steps"));

        Assert.Equal(!isSold, game.Tap(SpeedRow).Shows("Advice"));
        // Tapped in the unsold cases as well, where level, coins and parts must all stay as they
        // were.
        game.Tap("Buy");

        Assert.Equal(
            isSold ? (level + 1, spareCoins, spareParts) : (level, price + spareCoins, parts + spareParts),
            (state.Level, Coins.Value, state.LevelStep));
        // The slot counts levels from 0 and the screen shows one more, so a sale from level 4 to 5
        // must read "Level 6".
        Assert.Contains($"Level {state.Level + 1}", game.TextOf("PrinterPropertyModal"));
        Assert.Contains($"Level {state.Level + 1}", game.TextOf(SpeedRow));
    }

    [Fact]
    public void The_dialog_follows_the_wallet_and_a_failed_payment_says_so()
    {
        using var game = TestGame.Start().Settle();
        Assert.False(game.Tap(SpeedRow).IsEnabled("Buy"));
        // The button is disabled without coins, so the payment is called directly to reach its
        // failure message.
        ScreenPieces.One("Buy").Require<UI.Trade.TradeButton>().Buy();
        Assert.Equal(("Not enough coins", 0), (game.Settle().TextOf("Message"), game.PrinterSlot[WorkSpeed].Level));

        Coins.Value = Moves.Balance.GetPrice(WorkSpeed);

        Assert.True(game.IsEnabled("Buy"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_property_reads_well_at_every_level_and_is_not_sold_past_its_last(bool inRussian)
    {
        using var game = TestGame.Start().Settle();
        if (inRussian)
            Localizator.LocalizatorSetRussian();
        // One level of each basic property comes first, because the add-on rows opened below are
        // offered only after that.
        Array.ForEach(Basics, property => game.Upgrade(property));
        foreach (var property in PrinterProperties.All)
        {
            game.Settle().Tap($"UpgradeItemView[{property}]");
            while (!Moves.Balance.IsTopLevel(property))
            {
                Assert.Empty(ScreenPieces.TextFaults());
                // Raises the level while the dialog stays open; the two frames below let it redraw
                // before its texts are checked again.
                game.Upgrade(property);
                Coins.Value++;
                game.Host.Step(2);
            }
            // The loop ends on reaching the last level, so the texts of that level are checked
            // here.
            Assert.Empty(ScreenPieces.TextFaults());
            Assert.False(game.Shows("Buy"));
            game.PressEscape();
        }

        // With coins and parts in plenty, reaching the last level is the only thing left that can
        // keep the badge hidden.
        Coins.Value = double.MaxValue;
        Array.ForEach([.. PrinterProperties.All], property => game.PrinterSlot[property].LevelStep = 1000);
        Assert.False(game.Settle().Shows(Badge));
    }

    [Fact]
    public void Parts_won_behind_another_menu_show_afterwards_and_leave_no_old_row_listening()
    {
        using var game = TestGame.Start().Settle();
        var state = ReachALevelThatAsksForParts(game);
        var listeners = Listeners();

        game.Tap("MenuBar/Bundles");
        for (var i = 0; i < 20; i++)
            state.LevelStep++;
        game.Tap("MenuBar/Printer");

        Assert.StartsWith("20/", game.TextOf(SpeedRow + "/Steps"));
        Assert.Equal(Basics, Rows);
        // The parts came in while the rows were covered. Equal counts show that no row replaced
        // since then is still subscribed to the slot or the wallet.
        Assert.Equal(listeners, Listeners());

        (int, int) Listeners() => (game.PrinterSlot.OnPropertyChanged.ListenerCount, Coins.OnChanged.ListenerCount);
    }

    [Fact]
    public void A_badge_pops_in_past_its_size_shrinks_away_at_zero_and_can_be_called_back_halfway()
    {
        using var game = TestGame.Start().Settle();
        Assert.False(game.Shows(Badge));
        // The badge is hidden at this point, so it is reached through the notifier that holds it.
        var badge = ScreenPieces.One("MenuBar/Printer").FindBelow<UpgradeNotifier>()!.missNote!;

        var growth = Scales(3);
        Assert.True(growth[0] < 1f && growth.Max() > 1f);
        Assert.Equal((1f, "3"), (growth[^1], game.TextOf(Badge)));

        badge.SetCount(0);
        game.Host.Step(4);
        // Setting -1 four frames into the shrinking must bring the badge back to full size, and a
        // negative count shows "!" instead of a number.
        Assert.Equal((1f, "!"), (Scales(-1)[^1], game.TextOf(Badge)));

        var shrinking = Scales(0);
        // Equal to its own descending order means that the size never rises on the way to zero.
        Assert.Equal(shrinking.OrderDescending(), shrinking);
        Assert.False(game.Shows(Badge));

        // Sets the count once, then notes the scale after each of 20 frames, so the first entry is
        // already one frame into the animation.
        List<float> Scales(int count)
        {
            var seen = new List<float>();
            for (badge.SetCount(count); seen.Count < 20; seen.Add(badge.Transform.LocalScale.X))
                game.Host.Step();
            return seen;
        }
    }

    [Theory]
    [InlineData("Bought with the last coins")]
    [InlineData("Coins came meanwhile")]
    public void The_close_button_stays_put_when_the_advice_comes_or_goes(string change)
    {
        using var game = TestGame.Start().Settle();
        var state = ReachALevelThatAsksForParts(game);
        var isBought = change == "Bought with the last coins";
        (Coins.Value, state.LevelStep) = (isBought ? Moves.Balance.GetPrice(WorkSpeed) : 0, Moves.Balance.GetSteps(WorkSpeed));
        var hasAdvice = game.Tap(SpeedRow).Shows("Advice");
        var close = ScreenPieces.One("PrinterPropertyModal/Close").UIRect;
        var spot = close.ScreenRect;

        if (isBought)
            game.Tap("Buy");
        else
            Coins.Value = 1e9;

        // Requires the advice to have changed as well, since a button that stays put proves
        // nothing if the dialog around it did not change.
        Assert.Equal((!hasAdvice, spot), (game.Settle().Shows("Advice"), close.ScreenRect));
    }

    /// <summary>
    /// Upgrades WorkSpeed until its next level costs parts and returns the slot's state for it,
    /// which the tests then write to. Relies on the balance having such a level.
    /// </summary>
    private static PrinterSlot.PrinterPropertyState ReachALevelThatAsksForParts(TestGame game)
    {
        while (Moves.Balance.GetSteps(WorkSpeed) == 0)
            game.Upgrade(WorkSpeed);
        return game.Settle().PrinterSlot[WorkSpeed];
    }
}
