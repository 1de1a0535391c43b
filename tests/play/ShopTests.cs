/*
 * Plays the shop through its screen: the tests tap named buttons, let simulated time pass, and
 * compare what is shown with the wallet, the printer's parts and the saved slots. OpenShop starts
 * a game with scripted videos and a full purse and leaves it on the shop tab; tests that need
 * other data or no money start the game themselves. Cards, Card and PayButton look the views up in
 * the live scene at each call, so the shop has to be open before they are used. SavedReward and
 * Parts read the slots instead, which lets a test set the screen against the save.
 */
using Brimlock.Localization;
using Core.Ads;
using Core.Shop;
using Core.Time;
using Data;
using Data.Chests;
using Data.Printer;
using Newtonsoft.Json.Linq;
using UI.Shop;

namespace Tests.PlayTests;

public class ShopTests
{
    /// <summary>
    /// Names the same chest as Wood, which takes the first one in the data. If the data were
    /// reordered, the tests would tap one chest and compare with the prices of another.
    /// </summary>
    private const string Chest = "ChestView[ChestWood]";

    private static ChestInfo Wood => ChestsInfo.Instance.Chests.First();

    /// <summary>
    /// The prices come in the order coins, video, gems, and the last one stays until the timer
    /// ends. The chest is opened twice for gems, hence 2 * GetPrice(2), and four times in all,
    /// hence four times the parts.
    /// </summary>
    [Fact]
    public void A_chest_goes_through_its_three_prices_and_is_back_at_the_first_when_its_timer_ends()
    {
        using var game = OpenShop();
        var wallet = game.Slot<GlobalSlot>();
        var (coins, gems) = (wallet.MoneySoft.Value, wallet.MoneyHard.Value);
        var firstOffer = game.TextOf($"{Chest}/Pay");
        Assert.False(game.Shows($"{Chest}/Timer"));

        game.Tap($"{Chest}/Pay").Tap("RewardPopUp/Claim");
        Assert.Equal(coins - Wood.GetPrice(0).Amount, wallet.MoneySoft.Value);
        // The timer runs from the first purchase; the two seconds leave room for what passes
        // between the payment and the reading.
        Assert.InRange(TimeOn(game, Chest).TotalSeconds, Wood.RefreshTime - 2, Wood.RefreshTime);

        Assert.Equal("Watch", game.TextOf($"{Chest}/Pay"));
        game.Tap($"{Chest}/Pay");
        ScriptedFacade.Current.WatchToTheEnd();
        game.Settle().Tap("RewardPopUp/Claim");

        // The last reward window is left with Escape instead of Claim, and the count of four below
        // shows that its parts are granted all the same.
        game.Tap($"{Chest}/Pay").Tap("RewardPopUp/Claim").Tap($"{Chest}/Pay").PressEscape();
        Assert.Equal(gems - 2 * Wood.GetPrice(2).Amount, wallet.MoneyHard.Value);
        Assert.Equal(4 * Wood.Reward.RewardList.OfType<RewardPrinterProperty>().Sum(parts => parts.Reward.Count), Parts(game));

        // Waits for what the timer still shows, since part of RefreshTime is already over; two
        // seconds more carry the game past the end.
        game.Wait(TimeOn(game, Chest) + 2.Seconds());
        Assert.Equal(firstOffer, game.TextOf($"{Chest}/Pay"));
        Assert.False(game.Shows($"{Chest}/Timer"));
        Assert.Empty(game.Problems);
    }

    /// <summary>
    /// The seconds are added to RefreshTime to give the time away. With -60 the chest is seen again
    /// with just under a minute left, so stage 1 still stands; with 60 the timer has run out and
    /// the price is that of stage 0.
    /// </summary>
    [Theory]
    [InlineData(-60, 1)]
    [InlineData(60, 0)]
    public void A_chest_keeps_its_price_over_a_restart_unless_its_timer_ended_meanwhile(int secondsPastTheEnd, int stage)
    {
        using var game = OpenShop().Tap($"{Chest}/Pay").Tap("RewardPopUp/Claim").Wait(2.Seconds());

        game.Restart((Wood.RefreshTime + secondsPastTheEnd).Seconds());
        game.Settle().Tap("MenuBar/Shop");

        Assert.Equal(Wood.GetPrice(stage), ScreenPieces.One(Chest).Require<ChestView>().Price);
        // A chest at its first price shows no timer, so the stage decides this check too.
        Assert.Equal(stage > 0, game.Shows($"{Chest}/Timer"));
        Assert.Empty(game.Problems);
    }

    [Fact]
    public void A_card_is_bought_once_and_stays_as_it_is_over_reopening_and_restarting_until_its_next_draw()
    {
        using var game = OpenShop();
        var wallet = game.Slot<GlobalSlot>().MoneySoft;
        var (coins, price, offers) = (wallet.Value, Card(0).Price!.Amount, Offers());
        // Read from the save before the purchase, to know which property the parts belong to.
        // IsType accepts exactly this type and no subclass.
        var parts = Assert.IsType<RewardPrinterProperty>(SavedReward(game, 0)).Reward;
        Assert.Contains(offers[0]!, ScreenPieces.Texts(Card(0).SceneObject));

        game.Tap(PayButton(0));
        // Pay takes the coins at once, but the parts are granted at Claim, so their sum must still
        // be zero here.
        Assert.Equal((coins - price, 0), (wallet.Value, Parts(game)));
        game.Tap("RewardModal/Claim");
        Assert.Equal(parts.Count, game.PrinterSlot[parts.Upgrade].LevelStep);
        AssertOnlyTheFirstIsSold();

        game.Tap("MenuBar/Printer").Tap("MenuBar/Shop");
        AssertOnlyTheFirstIsSold();

        game.Wait(2.Seconds()).Restart(10.Seconds());
        game.Settle().Tap("MenuBar/Shop");
        AssertOnlyTheFirstIsSold();

        game.Wait(TimeOn(game, "ChestCardView") + 2.Seconds());
        // The reward window is the proof of a second sale: with the timer over, the card that was
        // marked as bought can be paid for again.
        Assert.True(game.Tap(PayButton(0)).Shows("RewardModal"));
        Assert.Empty(game.Problems);

        // Compares the offers by their text and then the label on the three cards, so an unwanted
        // redraw and a forgotten sale fail at different lines.
        void AssertOnlyTheFirstIsSold()
        {
            Assert.Equal(offers, Offers());
            Assert.Equal([true, false, false], Cards().Select(card => ScreenPieces.Texts(card.SceneObject).Contains("Bought")));
        }
    }

    [Fact]
    public void A_card_redraws_period_after_period_while_the_shop_is_open_and_never_after_it_has_closed()
    {
        using var game = OpenShop();
        var period = ChestsInfo.Instance.chestCards[2].RefreshTime.Seconds();
        var draws = 0;
        // Added after the shop has opened, so the offer already on show is not counted.
        Card(2).OnOfferShown.AddReaction(() => draws++);

        // The ten extra seconds put the third draw safely inside the wait; they must stay shorter
        // than a period, or a fourth would follow.
        game.Wait(3 * period + 10.Seconds());
        Assert.Equal(3, draws);
        Assert.Equal(SavedReward(game, 2)!.Text, Card(2).RewardText);

        // A full period passes with the shop closed, so the timer that was running would have
        // ended within it. Its record must be gone from the time slot as well.
        game.Tap("MenuBar/Printer").Wait(period);
        Assert.Equal(3, draws);
        Assert.False(game.Slot<TimeSlot>().TryGet("ChestCardView2", out _));
        Assert.Empty(game.Problems);
    }

    [Fact]
    public void A_video_price_waits_for_a_video_and_pays_only_for_one_watched_to_the_end()
    {
        using var game = TestGame.Start(content => ScriptedFacade.AddTo(content));
        var videos = ScriptedFacade.Current;
        var places = new List<string>();
        AdsController.Instance.OnRewardedVideoSuccess.AddListener(places.Add);
        videos.IsRewardedVideoLoaded = false;
        // C# evaluates the first Tap before the argument of the second, so PayButton searches a
        // shop that is already open.
        game.Tap("MenuBar/Shop").Tap(PayButton(2));
        Assert.False(game.Shows("Message"));

        videos.LoadVideo();
        game.Tap(PayButton(2));
        videos.Close();
        Assert.Equal("Pay error", game.Wait(1.Seconds()).TextOf("Message"));
        Assert.False(game.Shows("RewardModal"));

        game.PressEscape().Tap(PayButton(2));
        videos.WatchToTheEnd();
        game.Settle().Tap("RewardModal/Claim").Wait(1.Seconds());
        // Of the three attempts, one without a loaded video, one closed early and one watched to
        // the end, the last alone is heard as a success.
        Assert.Equal(["Shop"], places);
        Assert.True(game.Shows("Shop_Bought"));
        Assert.False(game.Shows("Message"));
        Assert.Empty(game.Problems);
    }

    [Fact]
    public void A_video_that_ends_after_the_shop_has_closed_still_pays()
    {
        using var game = OpenShop().Tap(PayButton(2)).Tap("MenuBar/Printer");

        // The video ends while the printer's tab is open, so the reward window has to appear
        // there; the shop is opened again after the claim, to see the card sold.
        ScriptedFacade.Current.WatchToTheEnd();

        Assert.True(game.Settle().Tap("RewardModal/Claim").Tap("MenuBar/Shop").Shows("Shop_Bought"));
        Assert.Empty(game.Problems);
    }

    [Fact]
    public void Opening_the_shop_again_and_again_leaves_no_listeners_or_records_behind()
    {
        using var game = OpenShop().Tap($"{Chest}/Pay").Tap("RewardPopUp/Claim").Tap("MenuBar/Printer").Wait(2.Seconds());
        // Taken with the shop closed after one visit and one purchase, so the timers and records
        // that a first visit creates belong to the baseline.
        var before = Traces();

        for (var visit = 0; visit < 20; visit++)
            game.Tap("MenuBar/Shop").Tap("MenuBar/Bundles").Tap("MenuBar/Shop").Tap("MenuBar/Printer");

        Assert.Equal(before, Traces());
        // The save is unchanged after forty more openings, two in each visit, and holds one record
        // for each card position.
        Assert.Equal(
            ["ChestCardView0", "ChestCardView1", "ChestCardView2"],
            JObject.Parse(before.Save)["chestCardRewards"]!.Cast<JProperty>().Select(card => card.Name));
        Assert.False(game.Shows("MenuBar/Shop/Badge"));
        Assert.Empty(game.Problems);

        (string Save, int Timers, int Wallet, int Videos, int Language) Traces() => (
            File.ReadAllText(game.Folder.File("Shop.slot")),
            game.Slot<TimeSlot>().Timers.Count,
            game.Slot<GlobalSlot>().MoneyHard.OnChanged.ListenerCount,
            AdsController.Instance.OnRewardedVideoAvailabled.ListenerCount,
            Localizator.OnLanguageChanged.ListenerCount);
    }

    [Fact]
    public void A_card_that_draws_nothing_has_no_price()
    {
        using var game = TestGame.Start();
        // Set after the start and before the shop opens, because the card must find the empty
        // gacha when it makes its draw.
        ChestsInfo.Instance.chestCards[0].Gacha.size = 0;

        game.Tap("MenuBar/Shop");

        Assert.Equal("Back soon", ScreenPieces.Texts(Card(0).SceneObject).First());
        Assert.Equal(2, ScreenPieces.All("ChestCardView/Pay").Count);
        Assert.Empty(game.Problems);
    }

    [Fact]
    public void The_open_shop_follows_a_change_of_language()
    {
        using var game = OpenShop();

        game.Tap("Corner").Tap("Language_Russian").PressEscape();

        // Three lower-case Latin letters in a row would betray an untranslated text; shorter runs
        // and capitals pass.
        Assert.DoesNotMatch("[a-z]{3}", game.TextOf("ShopSection"));
        Assert.Empty(ScreenPieces.TextFaults());
    }

    private static TestGame OpenShop()
    {
        var game = TestGame.Start(content => ScriptedFacade.AddTo(content));
        game.Host.FrameTime = 0.1;
        (game.Slot<GlobalSlot>().MoneySoft.Value, game.Slot<GlobalSlot>().MoneyHard.Value) = (1_000_000, 100);
        return game.Tap("MenuBar/Shop");
    }

    private static List<ChestCardView> Cards() =>
        [.. ScreenPieces.All("ChestCardView").Select(card => card.Require<ChestCardView>())];

    private static ChestCardView Card(int position) => Cards()[position];

    private static List<string?> Offers() => [.. Cards().Select(card => card.RewardText)];

    /// <summary>
    /// Picks, out of the pay buttons in the scene, the one that lies inside the card. Single throws
    /// when the card has none, as after an empty draw.
    /// </summary>
    private static SceneObject PayButton(int position) =>
        ScreenPieces.All("ChestCardView/Pay").Single(button => button.Transform.IsWithin(Card(position).Transform));

    /// <summary>
    /// Null means either that the position has no record or that its record holds no reward.
    /// </summary>
    private static RewardBase? SavedReward(TestGame game, int position) =>
        game.Slot<ShopSlot>().TryGetChestCardReward($"ChestCardView{position}", out var record) ? record.Reward.Value : null;

    /// <summary>
    /// TimeSpan.Parse takes two fields for hours and minutes, so the timer's text needs its hours:
    /// 00:10:00 is ten minutes, but 10:00 would be ten hours.
    /// </summary>
    private static TimeSpan TimeOn(TestGame game, string goods) => TimeSpan.Parse(game.TextOf($"{goods}/Timer"), null);

    private static int Parts(TestGame game) => PrinterProperties.All.Sum(property => game.PrinterSlot[property].LevelStep);
}
