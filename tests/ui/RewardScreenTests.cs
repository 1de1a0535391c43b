/*
 * Checks that a reward is granted once, however its screen goes away, and that the screen lists
 * what is granted. The tests open a RewardPopUp or a RewardModal, directly or by a purchase, and
 * several then quit or kill the game and restart it on its save to see what was kept. End carries
 * out an Ending; Purchase decides both how Buy obtains a reward and what AssertPaid looks at.
 * Holdings and Worth read the same wallet but differ in parts: Holdings takes those of WorkSpeed,
 * Worth the sum over all properties.
 */
using System.Text.RegularExpressions;
using Content.Balance;
using Core.Shop;
using Core.Trade;
using Core.UI.Modals;
using Data;
using Data.Chests;
using Data.Gacha;
using Data.Printer;
using Data.Quests;
using Engine.Interaction;
using Tests.PlayTests;
using UI.Gifts;
using UI.Modals;
using UI.PopUps;
using UI.Rewards;

namespace Tests.UITests;

public class RewardScreenTests
{
    public enum Ending
    {
        Claim,
        ClaimTwiceInOneFrame,
        ClaimThenEscapeThenQuit,
        CloseButton,
        Escape,
        Quit,
        QuitBeforeItIsDrawn,
        KillAfterASave,
    }

    public enum Purchase
    {
        Chest,
        Card,
        Order,
    }

    /// <summary>
    /// Pairs the 8 endings with both kinds of screen, false for RewardPopUp and true for
    /// RewardModal, which makes 16 cases.
    /// </summary>
    public static TheoryData<bool, Ending> Endings
    {
        get
        {
            var cases = new TheoryData<bool, Ending>();
            foreach (var ending in Enum.GetValues<Ending>())
            {
                cases.Add(false, ending);
                cases.Add(true, ending);
            }
            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_reward_is_granted_exactly_once_however_its_screen_ends(bool isModal, Ending ending)
    {
        using var game = TestGame.Start().Settle();
        // The parts are for WorkSpeed because that is the property Holdings reads; parts of
        // another one would go unseen.
        var reward = Rewards.AllOf(Rewards.Coins(60), Rewards.Gems(5), Rewards.Parts(PrinterProperty.WorkSpeed, 2));
        if (isModal)
            RewardModal.ShowAndClaim(reward);
        else
            RewardPopUp.Show<RewardPopUp>(reward);
        // Settling here would draw the screen and make QuitBeforeItIsDrawn the same case as Quit.
        if (ending != Ending.QuitBeforeItIsDrawn)
            game.Settle();
        // The reward must still be pending while its screen is open, so the grant checked below
        // can only come from the ending or the restart.
        Assert.Equal((0, 0, 0), Holdings(game));

        End(game, ending);
        Assert.Empty(game.Problems);
        // Reading the holdings after a restart tests what was saved. A reward that was lost, or
        // granted a second time on loading, would both miss (60, 5, 2).
        game.Restart();

        Assert.Equal((60, 5, 2), Holdings(game));
    }

    [Theory]
    [InlineData(Purchase.Chest, false)]
    [InlineData(Purchase.Chest, true)]
    [InlineData(Purchase.Card, false)]
    [InlineData(Purchase.Card, true)]
    [InlineData(Purchase.Order, false)]
    [InlineData(Purchase.Order, true)]
    public void A_reward_bought_or_earned_and_killed_with_its_screen_open_is_granted_once_at_the_next_start(
        Purchase purchase, bool killedAgainAtOnce)
    {
        using var game = TestGame.Start(content => ScriptedFacade.AddTo(content));
        game.Host.FrameTime = 0.1;
        (game.Slot<GlobalSlot>().MoneySoft.Value, game.Slot<GlobalSlot>().MoneyHard.Value) = (1_000_000, 100);
        var reward = Buy(game, purchase);
        // Read at the one moment that fits: Buy has already taken the price, and the open screen
        // has not yet granted the reward. Adding the reward once to these figures gives the total
        // expected after any number of restarts.
        var (coins, gems, parts) = Worth(game);
        var expected = (coins + Sum<CurrencySoft>(reward), gems + Sum<CurrencyHard>(reward), parts + Parts(reward));

        // The two seconds let the game save the purchase together with its pending reward before
        // the kill.
        game.Wait(2.Seconds()).Host.Kill();
        game.Restart();
        Assert.Equal(expected, Worth(game));
        AssertPaid();

        // Skipping the wait kills the second run before it saves, so the file on disk is still the
        // one left by the first kill.
        if (!killedAgainAtOnce)
            game.Wait(2.Seconds());
        game.Host.Kill();
        // Killed before its first save, the run leaves the rewards to the next; after it, it has given them for good.
        Assert.Equal(killedAgainAtOnce, File.ReadAllText(game.Folder.File("Global.slot")).Contains("unclaimedRewards"));
        game.Restart();
        // The total must be the same on both paths: the third run either grants again from the old
        // save or loads what the second one saved.
        Assert.Equal(expected, Worth(game));
        AssertPaid();
        Assert.Empty(game.Problems);

        // Checks the other half of the bargain, that the purchase itself survived the kill. A
        // chest or card must have moved on to stage 1; an order must stay Rewarded and
        // SpringWedding must be Available.
        void AssertPaid()
        {
            var stages = game.Slot<ShopSlot>();
            switch (purchase)
            {
                case Purchase.Chest:
                    Assert.Equal(1, stages.GetChestStage("ChestWood").StageNumber.Value);
                    break;
                case Purchase.Card:
                    Assert.Equal(1, stages.GetChestStage("ChestCardView0").StageNumber.Value);
                    break;
                case Purchase.Order:
                    Assert.Equal(QuestState.Rewarded, game.Order("WindowVases").State.Value);
                    Assert.Equal(QuestState.Available, game.Order("SpringWedding").State.Value);
                    break;
            }
        }
    }

    [Fact]
    public void A_draw_grants_the_very_rewards_that_its_tiles_show()
    {
        using var game = TestGame.Start().Settle();
        // The amounts are powers of ten, and five draws cannot carry over into the next digit, so
        // the sum tells which amounts were drawn: 1, 1, 10, 100 and 100 give 212. A grant drawn
        // separately from the tiles would therefore hardly go unnoticed.
        var table = Rewards.Draw("Test", size: 5, (1, Rewards.Coins(1)), (1, Rewards.Coins(10)), (1, Rewards.Coins(100)),
            (1, Rewards.Coins(1_000)), (1, Rewards.Coins(10_000)), (1, Rewards.Coins(100_000)));
        RewardPopUp.Show<RewardPopUp>(new RewardGacha { reward = table });
        game.Wait(2.Seconds());
        // ToArray reads the titles while the screen is open; left as a lazy query, they would be
        // read only after Claim has closed it.
        var shown = Tiles().Select(tile => int.Parse(tile.title!.ID, null)).ToArray();

        game.Tap("Claim");

        // Five draws of coins make one tile.
        Assert.Single(shown);
        Assert.Equal(shown.Sum(), Holdings(game).Coins);
    }

    [Fact]
    public void A_rewarded_order_lists_its_reward_once_and_not_again_after_a_restart()
    {
        using var game = TestGame.Start().Settle();
        game.StartOrder("WindowVases");
        game.Order("WindowVases").State.Value = QuestState.Rewarded;
        game.Wait(2.Seconds());

        Assert.Matches(@"^\+\d+ Coins \+\d+ Gems X\d+ Parts:\s?Print price$", game.TextOf("Tiles"));
        // The tiles come in the order of the text above: coins and gems carry the currency effect,
        // and the parts tile has the item background instead.
        Assert.Equal([true, true, false], Tiles().Select(tile => tile.currencyEffect.IsActive));
        Assert.Equal([false, false, true], Tiles().Select(tile => tile.backhgroundIcon.Color == tile.itemBackgroundColor));
        Assert.Empty(ScreenPieces.TextFaults());

        var granted = Holdings(game.Tap("Claim"));
        game.Restart();
        Assert.False(game.Settle().Shows("RewardPopUp"));
        Assert.Equal(granted, Holdings(game));
        // Without this, a run that granted nothing would pass the comparison as well.
        Assert.True(granted.Gems > 0);
    }

    [Fact]
    public void One_escape_closes_a_pile_of_rewards_and_grants_each()
    {
        using var game = TestGame.Start().Settle();
        RewardPopUp.Show<RewardPopUp>(Rewards.Coins(60));
        RewardModal.ShowAndClaim(Rewards.Gems(5));
        RewardPopUp.Show<RewardPopUp>(Rewards.Coins(7));

        // The screen opened last lies in front, so Claim grants its 7 coins alone. The single
        // Escape then closes the other two, giving 7 + 60 = 67 coins and 5 gems.
        Assert.Equal((7, 0, 0), Holdings(game.Settle().Tap("Claim")));
        Assert.Equal((67, 5, 0), Holdings(game.PressEscape()));
        Assert.IsAssignableFrom<MenuModal>(Assert.Single(Modal.Stack));
    }

    [Theory]
    [InlineData("Gift", "Message", "Print price X2 +42 +1 Cooler X2")]
    [InlineData("PopUp", "Tiles", "X2 Parts: Print price +42 Coins +1 Gems X2 Parts: Cooler")]
    [InlineData("Modal", "Tiles", "X2 Parts: Print price +42 Coins +1 Gems X2 Parts: Cooler")]
    [InlineData("Order", "Reward", "Reward: Print price X2 +42 +1 Cooler X2")]
    public void Identical_rewards_in_one_list_show_as_one_line_with_their_amounts_summed(string list, string piece, string shown)
    {
        using var game = TestGame.Start().Settle();
        // Equal kinds are split on purpose: 1 + 1 Print price parts make X2 and 40 + 2 coins make
        // +42. The merged lines keep the order in which each kind first appears, so Print price
        // leads and Cooler comes last.
        var reward = Rewards.AllOf(
            Rewards.Parts(PrinterProperty.WorkPrice, 1), Rewards.Coins(40), Rewards.Gems(1), Rewards.Parts(PrinterProperty.WorkPrice, 1),
            Rewards.Parts(PrinterProperty.Cooler, 2), Rewards.Coins(2));
        switch (list)
        {
            case "Gift":
                // With a single item in the gacha the draw can only give this reward. It is put in
                // place before the gift is opened.
                GachaBalance.Instance.giftGacha = new GachaCollection { size = 1, gachaItems = [new() { weight = 1f, reward = reward }] };
                game.Host.FrameTime = 0.1;
                game.Wait(GachaBalance.Instance.GiftPeriod / 2).Tap(nameof(GachaGift));
                break;
            case "PopUp":
                RewardPopUp.Show<RewardPopUp>(reward);
                break;
            case "Modal":
                RewardModal.ShowAndClaim(reward);
                break;
            default:
                // Replaces the reward in the quest's definition before the menu opens, because the
                // bubble tapped below lists it from there.
                QuestsInfo.Instance.GetQuest("WindowVases")!.reward = reward;
                game.Tap("MenuBar/Quests").Wait(1.Seconds()).Tap("Bubble");
                break;
        }

        // Line breaks and runs of spaces become one space, so the expected text does not depend on
        // the layout of each screen.
        Assert.Equal(shown, Regex.Replace(game.Settle().TextOf(piece), @"\s+", " "));
        Assert.Empty(ScreenPieces.TextFaults());
    }

    /// <summary>
    /// Quit and QuitBeforeItIsDrawn have no case here, because the restart that the caller makes
    /// next is what ends the run for them.
    /// </summary>
    private static void End(TestGame game, Ending ending)
    {
        switch (ending)
        {
            case Ending.Claim:
                Assert.False(game.Tap("Claim").Shows("Claim"));
                break;
            case Ending.ClaimTwiceInOneFrame:
                var spot = ScreenPieces.One("Claim").UIRect.ScreenRect.Center;
                // Two whole clicks are sent with no call to the host between them, so the second
                // arrives before the first can have closed the screen.
                Input.Send(InputEvent.Press(spot));
                Input.Send(InputEvent.Release(spot));
                Input.Send(InputEvent.Press(spot));
                game.Host.Send(InputEvent.Release(spot));
                break;
            case Ending.ClaimThenEscapeThenQuit:
                // Back follows the click without a Settle, so it arrives while the claimed screen
                // may still be closing and must not grant the reward again.
                game.Host.Click(ScreenPieces.One("Claim").UIRect.ScreenRect.Center);
                game.Host.Send(InputEvent.Back);
                break;
            case Ending.CloseButton:
                Assert.False(game.Tap("Card/Close").Shows("Claim"));
                break;
            case Ending.Escape:
                Assert.False(game.PressEscape().Shows("Claim"));
                break;
            case Ending.KillAfterASave:
                game.Wait(2.Seconds()).Host.Kill();
                break;
        }
    }

    /// <summary>
    /// Gets the reward by playing, leaves its screen open and returns the reward, from which the
    /// caller works out the expected sums. Claiming it here would spoil the caller's reading of the
    /// wallet.
    /// </summary>
    private static RewardBase Buy(TestGame game, Purchase purchase)
    {
        switch (purchase)
        {
            case Purchase.Chest:
                game.Tap("MenuBar/Shop").Tap("ChestView[ChestWood]/Pay");
                Assert.True(game.Shows("RewardPopUp"));
                // Relies on the first chest in the list being the ChestWood that was tapped above.
                return ChestsInfo.Instance.Chests.First().Reward;
            case Purchase.Card:
                game.Tap("MenuBar/Shop");
                var first = ScreenPieces.One("ChestCardView").Transform;
                // The path can match a Pay button on several cards, so the one lying inside the
                // card found above is picked. The slot knows that card as ChestCardView0.
                game.Tap(ScreenPieces.All("ChestCardView/Pay").Single(button => button.Transform.IsWithin(first)));
                Assert.True(game.Shows("RewardModal"));
                Assert.True(game.Slot<ShopSlot>().TryGetChestCardReward("ChestCardView0", out var card));
                return card.Reward.Value!;
            default:
                var order = QuestsInfo.Instance.GetQuest("WindowVases")!;
                game.StartOrder(order.Name);
                // Makes exactly as many pieces as the first goal asks for; the cast requires that
                // goal to be a QuestGoalPrintBundleItem.
                game.Make("BudVase", ((QuestGoalPrintBundleItem)order.Goals[0]).Count);
                game.Order(order.Name).State.Value = QuestState.Rewarded;
                Assert.True(game.Settle().Shows("RewardPopUp"));
                return order.Reward;
        }
    }

    /// <summary>
    /// Adds up only the entries whose currency is T; parts and other currencies are passed over,
    /// and a reward without T gives 0.
    /// </summary>
    private static double Sum<T>(RewardBase reward) where T : ICurrency =>
        reward.RewardList.OfType<RewardCurrency>().Where(entry => entry.Reward is T).Sum(entry => entry.Reward.Amount);

    private static int Parts(RewardBase reward) =>
        reward.RewardList.OfType<RewardPrinterProperty>().Sum(entry => entry.Reward.Count);

    /// <summary>
    /// Sums the parts of all properties, since a bought reward may hold parts of any of them.
    /// </summary>
    private static (double Coins, double Gems, int Parts) Worth(TestGame game) => (
        game.Slot<GlobalSlot>().MoneySoft.Value,
        game.Slot<GlobalSlot>().MoneyHard.Value,
        PrinterProperties.All.Sum(property => game.PrinterSlot[property].LevelStep));

    private static IEnumerable<RewardView> Tiles() => ScreenPieces.All("RewardView").Select(tile => tile.Require<RewardView>());

    private static (double Coins, double Gems, int Parts) Holdings(TestGame game) => (
        game.Slot<GlobalSlot>().MoneySoft.Value,
        game.Slot<GlobalSlot>().MoneyHard.Value,
        game.PrinterSlot[PrinterProperty.WorkSpeed].LevelStep);
}
