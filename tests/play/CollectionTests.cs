/*
 * Checks what finished prints do to the collection: levels, prices and the unlocking of further
 * items. The tests make prints and buy upgrades through the helpers of TestGame, then read the
 * saved record of an item, which is null as long as the item is not owned. Restarts in between
 * show that the progress is stored and not just held in memory.
 */
using Data.Bundles;
using Game;
using static Tests.PlayTests.Moves;

namespace Tests.PlayTests;

public class CollectionTests
{
    [Fact]
    public void An_item_levels_up_on_the_print_that_completes_a_level_and_keeps_the_upgrade_over_a_restart()
    {
        using var game = TestGame.Start();
        var upgrade = Assert.IsType<BundleUpgradePrice>(Item("BudVase").Upgrades[0]);
        var basePrice = Item("BudVase").Price;

        // One print short of the upgrade, so level and price must not have moved yet.
        game.Make("BudVase", upgrade.StepsForUpgrade - 1);
        Assert.Equal((0, basePrice), (game.Record("BudVase")?.Level, Item("BudVase").Price));
        game.Make("BudVase");
        Assert.Equal((1, basePrice * upgrade.priceRate), (game.Record("BudVase")?.Level, Item("BudVase").Price));

        game.Restart();
        // The item is looked up again after the restart, so its price has to be worked out from
        // the stored level.
        Assert.Equal(basePrice * upgrade.priceRate, Item("BudVase").Price);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_item_unlocks_when_the_last_of_its_prints_and_printer_levels_is_there(bool printsFirst)
    {
        using var game = TestGame.Start();
        Assert.Null(game.Record("Mug"));
        game.MakeWayFor("Mug");
        Assert.NotNull(game.Record("Mug"));
        var need = Assert.IsType<PrinterDependency>(Assert.Single(Item("TwistedVase").Requirements));
        Action print = () => game.MakeWayFor("TwistedVase");
        // The missing levels are counted when this runs, not here.
        Action upgrade = () => game.Upgrade(need.property, need.ProgressMax - need.Progress);

        (printsFirst ? print : upgrade)();
        // The restart falls between the two halves, so the first one must have been stored for the
        // second to complete the unlock.
        game.Restart();
        Assert.Null(game.Record("TwistedVase"));
        var open = GameplayController.Instance.Bundles!.GetOwnRequirements(Item("TwistedVase"));
        // Exactly one requirement may still be open: the printer level if the prints came first,
        // else the prints of the mug.
        Assert.Equal(printsFirst ? need.LocalizationId : "Solid_Mug", Assert.Single(open, each => !each.IsSatisfied()).LocalizationId);

        (printsFirst ? upgrade : print)();
        Assert.NotNull(game.Record("TwistedVase"));
        Assert.Empty(game.Problems);
    }

    [Fact]
    public void Prints_of_an_item_at_its_top_level_or_not_owned_are_not_counted()
    {
        using var game = TestGame.Start();
        game.MakeWayFor("Mug");
        var printsToTop = Item("Mug").Upgrades.Sum(upgrade => upgrade!.StepsForUpgrade);

        // The two prints beyond the top level are dropped without an error, so the step stays at
        // the sum over all levels.
        game.Make("Mug", printsToTop + 2);
        game.Make("Teapot");
        game.Make("Pawn");
        game.Make("Kazoo");

        Assert.Equal((printsToTop, Item("Mug").Upgrades.Count), (game.Record("Mug")?.Step, game.Record("Mug")?.Level));
        // Each refusal has its own message: an item not owned in a known bundle, a bundle not
        // owned, and a name that no item has.
        Assert.Equal(
            [
                "BundleItemProgress is not exist with name Teapot",
                "BundleProgress is not exist with name Chess",
                "BundleItem is not exist with name Kazoo",
            ],
            game.Logged(LogLevel.Error));
    }
}
