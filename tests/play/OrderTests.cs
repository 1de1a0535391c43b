/*
 * Follows orders through their states without the screens, using the moves that start, print for
 * and reward them. An order goes from Available to InProgress, to Done when its goals are met, and
 * to Rewarded, which brings up the next one. The tests also cover saved orders that no longer
 * match the game's data, and the lookup of the figures that stand for customers.
 */
using System.Text.RegularExpressions;
using Content.Scenes;
using Data;
using Data.Bundles;
using Data.Quests;
using Game;
using Game.Quests;
using Game.Quests.View;

namespace Tests.PlayTests;

public class OrderTests
{
    private const string First = "WindowVases", Second = "SpringWedding";

    /// <summary>
    /// Read from the goal itself, so the tests keep working when the balance asks for another
    /// number.
    /// </summary>
    private static int Count => ((QuestGoalPrintBundleItem)QuestsInfo.Instance.GetQuest(First)!.Goals[0]).Count;

    [Fact]
    public void An_order_is_started_survives_a_restart_and_is_followed_by_the_next_when_rewarded()
    {
        using var game = TestGame.Start();
        var firstOrders = CustomersData.Instance.Customers.Select(customer => customer.Quests[0]);
        Assert.Equal(firstOrders, QuestsController.Instance.ActiveQuests);
        // Printed before the order starts, so it must not count. Only the Count - 1 vases after
        // the start do, which leaves the order one short.
        game.Make("BudVase");
        game.StartOrder(First);
        game.Make("BudVase", Count - 1);

        game.Restart();
        // A vase of quality 0 is below what the goal accepts. With a count of 4, progress stays at
        // 3 until the good vase further down.
        game.Make("BudVase", quality: 0);
        Assert.Equal(QuestState.InProgress, game.Order(First).State.Value);
        // Nothing else is on offer while an order is in progress.
        Assert.Empty(QuestsController.Instance.ActiveQuests);

        game.Make("BudVase");
        game.RewardOrder(First);
        Assert.Equal(QuestState.Available, game.Order(Second).State.Value);
        Assert.Equal(Second, Assert.Single(QuestsController.Instance.ActiveQuests).Name);
        Assert.True(game.Slot<GlobalSlot>().MoneyHard.Value > 0);
        Assert.Empty(game.Problems);
    }

    [Fact]
    public void A_cancelled_order_stands_still_and_counts_from_zero_when_started_again()
    {
        using var game = TestGame.Start();
        game.StartOrder(First);
        game.Order(First).State.Value = QuestState.Available;
        // Enough to finish the order if it were still listening after the cancellation.
        game.Make("BudVase", Count);
        Assert.Equal(QuestState.Available, game.Order(First).State.Value);

        game.StartOrder(First);
        game.Make("BudVase", Count - 1);
        Assert.Equal(QuestState.InProgress, game.Order(First).State.Value);
        game.Make("BudVase");
        Assert.Equal(QuestState.Done, game.Order(First).State.Value);
    }

    /// <summary>
    /// The first case changes the item inside the saved goal, so the order falls back to Available.
    /// The second renames the order itself: the unknown id keeps its saved state, and the real
    /// order, now without a record, starts as Available.
    /// </summary>
    [Theory]
    [InlineData("Solid_BudVase", "Solid_Urn", First, QuestState.Available)]
    [InlineData(First, "Retired", "Retired", QuestState.InProgress)]
    public void A_saved_order_that_no_longer_fits_is_logged_and_the_rest_go_on(string from, string to, string id, QuestState left)
    {
        using var game = TestGame.Start();
        game.StartOrder(First);
        game.StartOrder("MissingPawns");

        game.Restart(meanwhile: () => game.EditSave("Quests", text => Regex.Replace(text, from, to)));

        Assert.Contains(id, Assert.Single(game.Problems).Message);
        Assert.True(QuestsController.Instance.IsInitialized);
        // The pawn's bundle has to be owned before the printer accepts the item.
        game.Slot<BundlesSlot>().OwnBundle(Moves.Item("Pawn").Bundle);
        game.Make("Pawn");
        Assert.True(game.Order("MissingPawns").Progress.Value > 0f);
        game.Restart();
        Assert.Equal(left, game.Order(id).State.Value);
        Assert.Equal(QuestState.Available, game.Order(First).State.Value);
    }

    [Fact]
    public void A_customer_is_found_by_the_last_active_marker_of_that_name()
    {
        // A bare scene under the workshop's name, so that the markers built below are the only
        // ones to be found.
        using var game = TestGame.Start(content =>
            content.AddScene(WorkshopScene.Name, () => new SceneObject("Bare").Add<GameplayController>().SceneObject));
        QuestsSourceView[] markers = [Marker("Mara"), Marker("Mara"), Marker("Otto")];
        // Switched off before the view is spawned, so it is already inactive when the view gathers
        // its markers.
        markers[2].SceneObject.IsActive = false;
        var view = new SceneObject("Customers", [.. markers.Select(marker => marker.SceneObject)]).Add<QuestsView>();

        view.SceneObject.Spawn();
        game.Host.AdvanceUntil(() => view.IsInitialized);

        Assert.True(view.TryGet("Mara", out var found));
        Assert.Same(markers[1], found);
        Assert.False(view.TryGet("Otto", out _));

        static QuestsSourceView Marker(string name) => new SceneObject(name).Add<QuestsSourceView>();
    }
}
