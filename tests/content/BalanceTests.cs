/*
 * Checks the shipped balance data in three ways: that its references and texts resolve, that its
 * numbers keep the rules from getting stuck, and that a simulated player can finish everything.
 * Each test starts a game before it reads the data, and the properties below look the data up
 * again on each use. The last test plays through the same items and orders that the first two
 * inspect.
 */
using Brimlock.Localization;
using Content.Balance;
using Core.Boosts;
using Core.Trade;
using Data;
using Data.Bundles;
using Data.Chests;
using Data.Gacha;
using Data.Printer;
using Data.Quests;
using Tests.PlayTests;

namespace Tests.ContentTests;

/// <summary>What must stay true of the game's data however its numbers are tuned.</summary>
public class BalanceTests
{
    private static PrinterBalance Balance => PrinterBalance.Instance;
    private static IEnumerable<BundleItem> Items => BundlesInfo.Instance.Bundles.SelectMany(bundle => bundle.Items);
    private static IEnumerable<QuestInfo> Orders => CustomersData.Instance.Customers.SelectMany(customer => customer.Quests);
    private static ChestsInfo Shop => ChestsInfo.Instance;
    private static IEnumerable<RewardBase> Gifts => GachaBalance.Instance.GiftGacha.GachaItems.Select(item => item.Reward);

    [Fact]
    public void Every_name_that_the_data_refers_to_exists_and_every_text_has_both_languages()
    {
        using var game = TestGame.Start();
        var rewards = Orders.Select(order => order.Reward)
            .Concat(Shop.Chests.Select(chest => chest.Reward))
            .Concat(Shop.ChestCards.SelectMany(card => card.Gacha.GachaItems).Select(item => item.Reward))
            .Concat(Gifts);
        var texts = Localizator.GeneralTable!;

        // Assert.All passes on an empty list, so these counts make sure that the checks below have
        // something to check. They must be updated when items or orders are added.
        Assert.Equal((24, 20), (Items.Count(), Orders.DistinctBy(order => order.Name).Count()));
        Assert.All(Items, item => Assert.True(item is { Icon: not null, Mesh: not null, ColliderMesh: not null }));
        Assert.All(rewards.SelectMany(reward => reward.RewardList), reward => Assert.NotNull(reward.Sprite));
        Assert.Equal(PrinterProperties.All, Balance.printerProperties.properties.Keys);
        Assert.DoesNotContain(texts.table.CountBy(row => row.Key), key => key.Value > 1);
        // Checks both the keys that the data asks for and those that the table holds, so a row
        // that nothing here asks for still needs both languages.
        Assert.All(
            TextKeys().Concat(texts.table.Select(row => row.Key)),
            key => Assert.Equal([DeviceLanguage.English, DeviceLanguage.Russian], texts.GetAll(key).Keys));
        Assert.Empty(game.Problems);
    }

    [Fact]
    public void The_data_keeps_clear_of_the_rules_dead_ends()
    {
        using var game = TestGame.Start();

        // An item with a successor needs exactly one upgrade that opens it, and the last of a
        // chain must have none, since it would open nothing.
        Assert.All(Items, item => Assert.Equal(item.Next == null ? 0 : 1, item.Upgrades.OfType<BundleOpenNext>().Count()));
        // A null upgrade fails here too, because comparing null with 0 gives false.
        Assert.All(Items, item => Assert.All(item.Upgrades, upgrade => Assert.True(upgrade?.StepsForUpgrade > 0)));
        Assert.All(Items.Where(item => item.Previous == null), item => Assert.Empty(item.Requirements));
        Assert.All(Orders, order => Assert.Equal(ItemTable.Unreachable, Goal(order).Item.Upgrades[^1]?.StepsForUpgrade));
        Assert.All(Shop.ChestCards, card => Assert.NotEqual(CurrencyFree.Tariff, card.Tariff));
        // Each reward that a card can draw must have a price in that card's own tariff.
        Assert.All(Shop.ChestCards, card =>
            Assert.All(card.Gacha.GachaItems, item => Assert.NotNull(item.Reward.GetPrice(card.Tariff))));
        Assert.All(Boosts.Instance.All.Cast<TemporalBoost>(), boost => Assert.True(boost.Cooldown > boost.Duration));
        // For each property, the steps for 0 and for 1 must add up to nothing.
        Assert.All(PrinterProperties.All, property =>
            Assert.Equal(0, Balance.GetSteps(property, 0) + Balance.GetSteps(property, 1)));
        // Except leaves the properties that no gift raises, so an empty result means that the
        // gifts cover them all.
        Assert.Empty(PrinterProperties.All.Except(Gifts.OfType<RewardPrinterProperty>().Select(gift => gift.Reward.Upgrade)));
        // A property that enters no formula is worth raising only if some item requires it.
        Assert.Empty(PrinterProperties.All.Where(ChangesNoFormula).Except(Needs().Select(need => need.property)));
        Assert.Equal(0, Balance.qualityDistribution[0]);
    }

    [Fact]
    public void Every_item_can_be_owned_and_every_order_rewarded()
    {
        using var game = TestGame.Start();
        foreach (var bundle in BundlesInfo.Instance.Bundles)
            game.Slot<BundlesSlot>().OwnBundle(bundle);
        // Progress is read when the loop reaches each need, so where several items need one
        // property, what earlier rounds added is taken into account.
        foreach (var need in Needs())
            game.Upgrade(need.property, need.ProgressMax - need.Progress);
        // This comes after the bundles and printer upgrades, which the items' requirements depend
        // on; a bundle's first item has no predecessor to work through.
        foreach (var item in Items.Where(item => item.Previous != null))
            game.MakeWayFor(item.Name);

        // The query is lazy and runs afresh at each FirstOrDefault, so orders that unlock through
        // earlier rewards join in. The loop ends because each round moves its order out of
        // Available.
        var offered = Orders.Where(order => order.IsUnlocked && game.Order(order.Name).State.Value == QuestState.Available);
        while (offered.FirstOrDefault() is { } next)
        {
            game.StartOrder(next.Name);
            // Makes just the count and the lowest quality that the goal accepts, so an order
            // passes only if its bare minimum is enough.
            game.Make(Goal(next).Item.Name, Goal(next).Count, Goal(next).QualityMin);
            game.RewardOrder(next.Name);
        }

        // The checks follow a restart, so they see what was saved and not just what was in memory.
        // An order that never became available fails here, as the loop would have passed it over.
        game.Restart();
        Assert.All(Items, item => Assert.NotNull(game.Record(item.Name)));
        Assert.All(Orders, order => Assert.Equal(QuestState.Rewarded, game.Order(order.Name).State.Value));
        Assert.Empty(game.Problems);
    }

    /// <summary>
    /// The comparison goes by the order of the enum's values: one added after FilamentSize counts
    /// as changing no formula until this pattern is changed.
    /// </summary>
    private static bool ChangesNoFormula(PrinterProperty property) =>
        property is PrinterProperty.WorkSize or > PrinterProperty.FilamentSize;

    /// <summary>
    /// Cast throws on a requirement of another kind, so a new kind has to be handled here before
    /// these tests can pass.
    /// </summary>
    private static IEnumerable<PrinterDependency> Needs() =>
        Items.SelectMany(item => item.Requirements).Cast<PrinterDependency>();

    /// <summary>
    /// Fails unless the order has exactly one goal and it is of this type; the tests above rely on
    /// that to find the item to make.
    /// </summary>
    private static QuestGoalPrintBundleItem Goal(QuestInfo order) =>
        Assert.IsType<QuestGoalPrintBundleItem>(Assert.Single(order.Goals));

    /// <summary>
    /// Repeats how keys are put together from names in the data, which a search for the whole key
    /// would not find. Upgrades use the name of their class, so renaming one calls for a new row in
    /// the table.
    /// </summary>
    private static IEnumerable<string> TextKeys() =>
    [
        "Level", "WorksCount_Unit", "QuestGoal_Count", "QuestGoal_Quality",
        .. Balance.qualityDistribution.Select((_, tier) => $"QualityTier{tier}"),
        .. PrinterProperties.All.SelectMany(property => Keys(property.ToString(), "", "_Hint", "_Description")),
        .. BundlesInfo.Instance.Bundles.Select(bundle => bundle.LocalizationId),
        .. Items.SelectMany(item => new[] { item.LocalizationId, item.DescriptionId }),
        .. Items.SelectMany(item => item.Upgrades).Select(upgrade => upgrade!.GetType().Name),
        .. CustomersData.Instance.Customers.Select(customer => "QuestsSource_" + customer.Name),
        .. Orders.SelectMany(order => new[] { order.TitleId, order.DescriptionId }),
        .. Shop.Chests.SelectMany(chest => new[] { chest.TitleId, chest.DescriptionId }),
        .. Boosts.Instance.All.SelectMany(boost => Keys(boost.LocalizationId, "_Title", "_Description", "_Body", "_Hint")),
    ];

    /// <summary>
    /// An empty ending yields the stem itself: "X" with "" and "_Hint" gives "X" and "X_Hint".
    /// </summary>
    private static IEnumerable<string> Keys(string stem, params string[] endings) => endings.Select(ending => stem + ending);
}
