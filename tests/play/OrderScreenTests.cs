/*
 * Takes orders through the quest screen as a player does: visit the customers, tap a bubble, take
 * the order on its card, send prints, collect the reward. Visit, BubbleOf and HandOver are the
 * steps that the tests share, and AssertApart checks the layout. Some tests write an order's state
 * directly to skip the printing, then let the game settle so that the screen catches up before it
 * is read. Slots and wallets have to be fetched again after a restart.
 */
using Brimlock.Localization;
using Content.Kit;
using Core.Ads;
using Core.Trade;
using Data;
using Data.Quests;
using Engine.Rendering;
using Engine.UI;
using Game.Quests.View;
using UI.Modals;
using UI.Quests;

namespace Tests.PlayTests;

public class OrderScreenTests
{
    private const string First = "WindowVases", Second = "SpringWedding";
    private const string Tab = "MenuBar/Quests", Widget = "Hud/Order";

    /// <summary>Each after the orders that it waits for.</summary>
    private static IEnumerable<QuestInfo> AllOrders => CustomersData.Instance.Customers
        .SelectMany(customer => customer.Quests.Index()).OrderBy(order => order.Index).Select(order => order.Item);

    /// <summary>
    /// Sorted by name, so comparisons don't depend on the order in which the scene yields the
    /// figures.
    /// </summary>
    private static List<string> Present => [.. World.FindAll<QuestsSourceView>().Select(figure => figure.Name).Order()];

    [Fact]
    public void An_order_is_taken_cancelled_taken_again_printed_and_rewarded_and_new_ones_follow()
    {
        using var game = TestGame.Start();
        var wallets = game.Slot<GlobalSlot>();
        game.Make("BudVase", 2);
        // Read after the two free vases are sold, so the baseline holds their price. Every later
        // vase goes to the customer and must leave it unchanged until the reward is claimed.
        var coins = wallets.MoneySoft.Value;
        Assert.Equal("1", game.Settle().TextOf(Tab + "/Badge"));
        Assert.Equal(["Mara"], Present);

        Visit(game);
        Assert.Equal(9f, Camera.Main!.Transform.WorldPosition.X, 0.1f);
        Assert.Equal("×4", game.TextOf("Bubble"));
        Assert.False(game.Tap("Bubble").Shows("Bubble"));
        Assert.Equal("bud vase\n Quantity: 4\n Quality: Good", game.TextOf("QuestModal/Goal"));
        Assert.Equal("Vases for the window 0/4", game.Tap("Take").TextOf(Widget));
        Assert.False(game.Shows(Tab + "/Badge"));
        HandOver(game);

        // One vase has been counted by now. Cancelling drops it, so the order taken again starts
        // from 0/4.
        Assert.Equal("1/4", game.Tap(Widget).TextOf("QuestModal/Count"));
        Assert.Equal("New order", game.Tap("Cancel").TextOf("QuestModal/State"));
        Assert.Equal("Vases for the window 0/4", game.Tap("Take").TextOf(Widget));
        HandOver(game);
        game.Restart();
        // The restart loads the slots anew; the old object would no longer follow the running
        // game.
        wallets = game.Slot<GlobalSlot>();
        Assert.Equal("Vases for the window 1/4", game.Settle().TextOf(Widget));
        // One vase was counted before the restart, and 1 + 3 makes the 4 that the order asks for.
        for (var i = 0; i < 3; i++)
            HandOver(game);
        Assert.Equal(("Vases for the window Collect!", "1"), (game.TextOf(Widget), game.TextOf(Tab + "/Badge")));
        Assert.Equal(coins, wallets.MoneySoft.Value);

        game.Tap(Widget).Tap("Claim");
        Assert.Equal((coins + 60, 5), (wallets.MoneySoft.Value, wallets.MoneyHard.Value));
        Assert.False(game.Shows(Widget) || game.Shows(Tab + "/Badge"));
        Assert.Equal(["Mara", "Otto", "Pip"], Present);
        Visit(game);
        Assert.Equal(["×2", "×8", "×3"], ScreenPieces.All("Bubble").SelectMany(ScreenPieces.Texts));
        Assert.Empty(game.Problems);
    }

    [Fact]
    public void A_fee_is_paid_once_it_can_be_and_the_other_customers_wait_until_the_order_is_rewarded()
    {
        using var game = TestGame.Start();
        game.Order(First).State.Value = QuestState.Rewarded;
        var coins = game.Settle().Tap("Claim").Slot<GlobalSlot>().MoneySoft;
        Assert.False(Visit(game).Tap(BubbleOf("Mara")).IsEnabled("Take"));

        // The fee is 200: 250 coins before taking the order leave 50 after it.
        coins.Value = 250;
        Visit(game.Settle().Tap("Take"));
        Assert.Equal(50, coins.Value);
        // While Mara's order runs, the other customers' bubbles open no card.
        Assert.False(game.Tap(BubbleOf("Otto")).Shows("QuestModal"));

        // Done is not enough to free the others. Mara's bubble now leads to the reward instead of
        // the card, and only after the claim does Otto's open.
        game.Order(Second).State.Value = QuestState.Done;
        Assert.True(game.Settle().Shows("Bubble/Check"));
        Assert.False(game.Tap(BubbleOf("Mara")).Shows("QuestModal"));
        Assert.True(game.Tap("Claim").Tap(BubbleOf("Otto")).Shows("QuestModal"));
        Assert.True(game.PressEscape().Shows("Quests_Pick"));
        Assert.Empty(game.Problems);
    }

    [Fact]
    public void A_video_that_is_skipped_starts_nothing_and_one_that_is_watched_starts_the_order_only_once()
    {
        using var game = TestGame.Start(content => ScriptedFacade.AddTo(content));
        var (facade, places) = (ScriptedFacade.Current, new List<string>());
        AdsController.Instance.OnRewardedVideoSuccess.AddListener(places.Add);
        // Replaces the price before the card is opened, so that the Take button asks for a video.
        QuestsInfo.Instance.GetQuest(First)!.price = new CurrencyAds();

        Visit(game).Tap("Bubble").Tap("Take");
        facade.Close();
        Assert.Equal("New order", game.Settle().TextOf("QuestModal/State"));

        // Kept so that the success callback can be repeated by hand once the card has done its
        // work.
        var modal = World.FindAll<QuestModal>().Single();
        game.Tap("Take");
        facade.WatchToTheEnd();
        game.Settle().Make("BudVase");
        // A second start would bring new conditions and set the count back to 0/4. The widget
        // still showing 1/4 proves that the repeated call was ignored.
        modal.DoStart(new CurrencyAds(), success: true);

        Assert.Equal("Vases for the window 1/4", game.Settle().TextOf(Widget));
        Assert.Equal([nameof(QuestModal)], places);
        Assert.Empty(game.Problems);
    }

    [Fact]
    public void The_card_refuses_moves_that_do_not_fit_the_state_and_finishes_an_order_done_while_it_is_open()
    {
        using var game = TestGame.Start();
        Visit(game).Tap("Bubble");
        var modal = World.FindAll<QuestModal>().Single();

        // Neither move fits an order that is merely available. Each is refused with an error in
        // the log, so this test expects those two messages instead of an empty list of problems.
        modal.DoCancel();
        modal.DoFinish();
        Assert.Equal(
            ["Cancelling quest with state Available", "Finalizing quest with state Available"], game.Logged(LogLevel.Error));

        // The order becomes done behind the open card, which must then offer Finish without being
        // reopened.
        game.Order(First).State.Value = QuestState.Done;
        Assert.False(game.Settle().Tap("Finish").Tap("Claim").Shows("QuestModal"));
        Assert.Equal(5, game.Slot<GlobalSlot>().MoneyHard.Value);
    }

    /// <summary>
    /// Pairs a wide window with a narrow upright one in another language, since both the room and
    /// the length of the texts decide whether pieces collide.
    /// </summary>
    [Theory]
    [InlineData(DeviceLanguage.English, 1280, 720)]
    [InlineData(DeviceLanguage.Russian, 360, 640)]
    public void Every_order_fits_the_window_in_every_state_and_in_the_end_everyone_has_left(
        DeviceLanguage language, int width, int height)
    {
        using var game = TestGame.Start();
        Screen.Size = new Vector2(width, height);
        Localizator.SetLanguage(language);
        // Enough money to pay every fee on the way, so Take is enabled for each order.
        game.Settle().Slot<GlobalSlot>().MoneySoft.Value = 1e9;

        // Sorting by position in each customer's list gives all first orders, then all second
        // ones, and so on, so an order comes up only after those before it are rewarded.
        foreach (var order in AllOrders)
        {
            Visit(game);
            AssertApart([.. ScreenPieces.All("Bubble")]);
            game.Tap(BubbleOf(order.CustomerName)).Wait(1.Seconds());
            AssertApart(ScreenPieces.One("Speech"), ScreenPieces.One("QuestModal/Card"), ScreenPieces.One("Coins"));
            AssertApart(ScreenPieces.One("Take"), ScreenPieces.One("Reward"));
            game.Tap("Take");
            AssertApart(ScreenPieces.One(Widget));
            game.Tap(Widget);
            AssertApart(ScreenPieces.One("Cancel"), ScreenPieces.One("Reward"));
            // Written directly because only the card's layout matters here; printing the goods
            // would add nothing.
            game.Order(order.Name).State.Value = QuestState.Done;
            game.Settle();
            AssertApart(ScreenPieces.One("Finish"), ScreenPieces.One("Reward"));
            game.Tap("Finish").Tap("Claim");
        }

        Assert.Empty(Present);
        Assert.True(game.Shows("Quests_Nobody") && !game.Shows("Bubble"));
        Assert.Empty(game.Problems);
    }

    [Fact]
    public void The_small_cards_show_an_order_and_a_named_value()
    {
        using var game = TestGame.Start();
        var place = Pieces.Column().Width(Theme.DialogWidth).Pin(Corner.Center);
        // The highest layer keeps the cards above the game's own screens, where the tap can reach
        // them.
        Frames.Overlay(int.MaxValue, place).Spawn();
        var (card, row) = (Make<OrderPreView>(), Make<QuestPropertyView>());
        var taps = 0;
        card.Button!.OnClick.AddListener(() => taps++);

        card.Init(QuestsInfo.Instance.GetQuest("BathCrew")!);
        row.Init("QuestGoal_Count", "7");

        Assert.Equal("A crew for bath time", game.Settle().Tap("OrderPreView").TextOf("OrderPreView"));
        Assert.Equal((1, CustomersData.Instance.GetCustomer("Pip")!.Icon), (taps, card.customerIcon.Sprite));
        Assert.Equal("Quantity 7", game.TextOf("QuestPropertyView"));
        // With no value, the row shows the bare name and no trailing gap.
        row.Init("QuestGoal_Quality", null);
        Assert.Equal("Quality", game.TextOf("QuestPropertyView"));

        // Loads the template that the content catalog lists for the type, so the cards are tested
        // as the game would build them.
        T Make<T>() where T : SceneComponent =>
            ResourceStore.Load<Template<T>>(ContentCatalog.PathOf(typeof(T)))!.Instantiate(place.Transform);
    }

    /// <summary>
    /// The second of waiting lets the camera arrive at the customers before a bubble is looked for
    /// or tapped.
    /// </summary>
    private static TestGame Visit(TestGame game) => game.Tap(Tab).Wait(1.Seconds());

    /// <summary>
    /// A bubble carries no customer name, so it is known by the figure that its anchor follows.
    /// Single fails the test when that customer has no bubble or more than one; a bubble without an
    /// anchor simply doesn't match.
    /// </summary>
    private static SceneObject BubbleOf(string customer) =>
        World.FindAll<QuestBubble>().Single(bubble => bubble.worldAnchor.Anchor?.SceneObject.Name == customer).button!.SceneObject;

    /// <summary>Prints a vase fine enough for a pop-up of its own, and sends it to the customer from there.</summary>
    private static void HandOver(TestGame game)
    {
        var work = game.Queue("BudVase");
        work.QualityTier = 2;
        game.Host.AdvanceUntil(() => work.IsComplete);
        // The button has this caption only while a running order wants the print, so call this
        // with such an order taken.
        Assert.Equal("Send to the customer", game.Settle().Tap("WorkCard").TextOf("Sell"));
        // The upgrade pop-up doesn't follow every hand-over. When it does, it has to be closed or
        // it would cover the next tap.
        if (game.Tap("Sell").Shows("UpgradeItemPopUp"))
            game.PressEscape();
    }

    /// <summary>The pieces lie inside the window and clear of one another, and all text on screen is whole.</summary>
    private static void AssertApart(params SceneObject[] pieces)
    {
        var window = new Rect(Vector2.Zero, Screen.Size);
        var rects = Array.ConvertAll(pieces, piece => piece.UIRect.ScreenRect);
        // Each piece is compared with those before it, so every pair is checked once: the third
        // against the first and second. A single piece is only checked against the window.
        foreach (var (index, rect) in rects.Index())
        {
            Assert.True(window.Contains(rect.Min) && window.Contains(rect.Max), $"{pieces[index]} is cut off");
            Assert.All(rects[..index], other => Assert.False(rect.Overlaps(other), $"{pieces[index]} overlaps"));
        }
        Assert.Empty(ScreenPieces.TextFaults());
    }
}
