/*
 * Checks how records count prints and levels for owned and merely followed items, and how upgrades
 * and requirements read that progress. The tests build a SmallGame before they use Item and Load,
 * which are imported statically from it. Records come from a BundlesSlot, either the game's own or
 * one created or loaded in the test. Events are collected as strings, so their order is compared
 * as well as their content.
 */
using Data.Bundles;
using Data.Printer;
using static Tests.DataTests.SmallGame;

namespace Tests.DataTests;

public class BundlesTests
{
    [Fact]
    public void An_item_in_the_collections_folder_joins_it_at_the_end()
    {
        using var game = new SmallGame();

        Assert.Equal((Item("Mug"), null), (Item("Lamp").Previous, Item("Lamp").Next));
        Assert.Null(Item("Vase").Previous);
    }

    [Fact]
    public void Each_earned_upgrade_is_applied_once()
    {
        using var game = new SmallGame();
        var vase = Item("Vase");

        vase.ApplyUpgrades(1);
        Assert.Equal((80f, 10d, false), (vase.Duration, vase.Price, vase.VacantizeNext));

        // ApplyUpgrades takes the level reached, not an amount to add: the repeated call with 4
        // leaves the price at 20, and the duration keeps the 80 that level 1 gave.
        vase.ApplyUpgrades(4);
        vase.ApplyUpgrades(4);
        Assert.Equal((80f, 20d, true), (vase.Duration, vase.Price, vase.VacantizeNext));
    }

    [Fact]
    public void Requirements_follow_the_players_progress()
    {
        using var game = new SmallGame();
        var prints = new PreviousItemRequirement(Item("Vase"));
        var speed = new PrinterDependency { property = PrinterProperty.WorkSpeed, level = 2 };

        game.Bundles.GetItem(Item("Vase")).AddStep(0);
        game.Printer[PrinterProperty.WorkSpeed].TryUpgrade(0);
        Assert.Equal(("1/35", "Level 2", false), (prints.ProgressFormatted, speed.ProgressFormatted, speed.IsSatisfied()));

        // The printer's levels start at -1 and the dependency's count from 1, so the first upgrade
        // (level 0) falls short of level = 2 and the second (level 1) meets it.
        game.Printer[PrinterProperty.WorkSpeed].TryUpgrade(0);
        Assert.True(speed.IsSatisfied());
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{}")]
    [InlineData("""{"ownedBundles":{"Home":{"items":{"Vase":{"step":0}}}}}""")]
    [InlineData("""{"ownedBundles":{"Home":{"items":{"Vase":null}},"Gone":{"items":{"Ghost":{}}}}}""")]
    [InlineData("""{"ownedBundles":{"Home":{"items":{"Vase":{"step":-5,"level":900,"tierSteps":{"2":-7}}}}}}""")]
    public void The_first_item_counts_prints_and_reports_a_level_up_once_whatever_was_loaded(string? json)
    {
        using var game = new SmallGame();
        var slot = json is null ? new BundlesSlot() : Load<BundlesSlot>(json);
        Assert.True(slot.TryGet(Item("Vase"), out var record));
        List<string> events = [];
        record.OnStepChanged.AddListener(step => events.Add($"step {step}"));
        record.OnLevelStepChanged.AddListener(step => events.Add($"level step {step}"));
        slot.OnUpgraded.AddListener(upgraded => events.Add($"{upgraded.Name} {upgraded.Level}"));

        record.AddStep(0);
        record.Upgrade(2);

        Assert.Equal(["step 1", "level step 1", "step 2", "Vase 1", "level step 0"], events);
        // The prints had tiers 0 and 2: a minimum of 0 counts both, 1 and 2 count only the second,
        // and 3 counts none. A saved -7 for tier 2 must not show through.
        Assert.Equal([2, 1, 1, 0], Enumerable.Range(0, 4).Select(record.GetMinimumTierStep));
        Assert.True(slot.IsDirty(0));
    }

    [Fact]
    public void A_followed_item_keeps_its_record_over_a_load_and_when_it_becomes_owned()
    {
        using var game = new SmallGame();
        var pawn = Item("Pawn");
        game.Bundles.GetItem(pawn).AddStep(1);
        // TrimStart binds to the second literal alone and removes the space that separates its
        // first quote from the opening delimiter.
        Assert.Equal(
            """{"ownedBundles":{"Home":{"items":{"Vase":{"step":0,"levelStep":0,"level":0,"tierSteps":{}}}}},"""
                + """ "unownedBundleItems":{"Pawn":{"step":1,"levelStep":1,"level":0,"tierSteps":{"1":1}}}}""".TrimStart(),
            game.Bundles.ToString());
        var slot = Load<BundlesSlot>(game.Bundles.ToString());
        var followed = slot.GetItem(pawn);
        List<string> events = [];
        slot.OnBundleOwned.AddListener(bundle => events.Add(bundle.Name));
        slot.OnUpgraded.AddListener(item => events.Add(item.Name));
        Assert.False(slot.TryGet(pawn, out _));

        slot.OwnBundle(pawn.Bundle);
        slot.OwnBundle(pawn.Bundle);
        // With the flag cleared, only the Upgrade below can set it again, which shows that the
        // record still reports to the slot after changing owner.
        slot.UnsetDirty(0);
        followed.Upgrade(1);

        Assert.True(slot.TryGet(pawn, out var owned));
        Assert.Same(followed, owned);
        Assert.Equal(["Chess", "Pawn"], events);
        Assert.True(slot.IsDirty(0));
        Assert.Null(slot.GenNotOwnItem("Pawn"));
    }
}
