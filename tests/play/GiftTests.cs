/*
 * Plays the gift feature through the real screens on a fast-forwarded clock. Waits are fractions
 * of the gift period, so the tests hold whatever period the balance sets. The helper properties
 * look the gifts and the meter up afresh at each use, so a check sees the scene as it is after the
 * last move. Both tests begin with Start, which sets the frame time before any waiting is done.
 */
using Core.Trade;
using Data;
using Data.Gacha;
using Data.Printer;
using Engine.UI;
using UI.Gifts;

namespace Tests.PlayTests;

public class GiftTests
{
    private static TimeSpan Period => GachaBalance.Instance.GiftPeriod;

    private static List<SceneObject> Gifts => ScreenPieces.All(nameof(GachaGift));

    private static float Meter => ScreenPieces.One("GiftMeter").Require<Slider>().Value;

    [Fact]
    public void Gifts_pile_up_behind_other_menus_until_the_place_is_full_and_opening_one_restarts_the_meter()
    {
        using var game = Start();
        game.Wait(0.36 * Period);
        Assert.Empty(Gifts);
        Assert.Equal(0.36f, Meter, 0.02f);

        game.Wait(0.04 * Period);
        Assert.Single(Gifts);
        Assert.Equal(0.02f, Meter, 0.02f);

        // The last gift covers the older two, so it alone can be tapped. With three gifts the
        // place is full and the meter is hidden.
        game.Tap("MenuBar/Shop").Wait(4 * Period).Tap("MenuBar/Printer");
        Assert.Equal([false, false, true], Gifts.Select(ScreenPieces.IsReachable));
        Assert.Equal("3", game.TextOf("GachaGifts/Badge"));
        Assert.False(game.Shows("GiftMeter"));

        game.Tap(Gifts[^1]).Wait(0.1 * Period);
        Assert.Equal(2, Gifts.Count);
        Assert.Equal(0.1f, Meter, 0.02f);
        Assert.Empty(game.Problems);
    }

    [Fact]
    public void A_gift_grants_its_whole_draw_once_and_lists_what_it_holds()
    {
        using var game = Start();
        var coins = new RewardCurrency { reward = new CurrencySoft(40) };
        var parts = new RewardPrinterProperty { reward = new PrinterPropertyPack { upgrade = PrinterProperty.Cooler, count = 3 } };
        // One possible item makes the draw certain: size 2 gives 2 × 40 = 80 coins and 2 × 3 = 6
        // coolers.
        GachaBalance.Instance.giftGacha = new GachaCollection
        {
            size = 2,
            gachaItems = [new() { weight = 1f, reward = new RewardCollection { reward = [coins, parts] } }],
        };
        var wallet = game.Slot<GlobalSlot>().MoneySoft;
        var before = wallet.Value;
        game.Wait(Period / 2);
        var gift = Assert.Single(Gifts).Require<GachaGift>();

        gift.Claim();
        // The second claim must add nothing, or the sums below would double.
        gift.Claim();

        Assert.Equal("+80 Cooler X6", game.Settle().TextOf("Message"));
        Assert.Equal((before + 80, 6), (wallet.Value, game.PrinterSlot[PrinterProperty.Cooler].LevelStep));
        Assert.Empty(Gifts);
        Assert.Empty(game.Problems);
    }

    private static TestGame Start()
    {
        var game = TestGame.Start();
        game.Host.FrameTime = 0.1;
        return game;
    }
}
