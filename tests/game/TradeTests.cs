/*
 * Checks how prices are settled, by rewarded video and from the soft and hard wallets. Each test
 * starts its own game, and Pay turns the success and fail callbacks of a payment into a list of
 * booleans. That list goes on filling as callbacks arrive, so it can still be empty when Pay
 * returns, and a payment settled twice would show as two entries.
 */
using Core.Ads;
using Core.Boosts;
using Core.Trade;
using Data;

namespace Tests.GameTests;

public class TradeTests
{
    [Theory]
    [InlineData("reward close", true)]
    [InlineData("close reward", true)]
    [InlineData("close frame frame reward", true)]
    [InlineData("reward reward close close", true)]
    [InlineData("close", false)]
    [InlineData("close close second reward", false)]
    public void A_payment_by_video_settles_exactly_once(string script, bool isPaid)
    {
        using var game = TestGame.Start(content => ScriptedFacade.AddTo(content));
        var results = Pay(new CurrencyAds());
        game.Wait(5.Seconds());
        Assert.Empty(results);

        // The scripts probe the grace time after a close: a reward two frames later still pays,
        // one that follows a second of waiting does not.
        foreach (var step in script.Split(' '))
        {
            Action act = step switch
            {
                "reward" => ScriptedFacade.Current.Reward,
                "close" => ScriptedFacade.Current.Close,
                "frame" => () => game.Host.Step(),
                _ => () => game.Wait(1.Seconds()),
            };
            act();
        }
        // A close without a reward fails only after a delay, so the result is read two seconds
        // later.
        game.Wait(2.Seconds());

        Assert.Equal([isPaid], results);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_video_a_payment_fails_at_once_unless_videos_are_bypassed(bool bypass)
    {
        using var game = TestGame.Start(content => ScriptedFacade.AddTo(content));
        ScriptedFacade.Current.IsRewardedVideoLoaded = false;
        AdsController.Instance.IsRewardedVideoBypass.Value = bypass;

        // CanPay stays false even with the bypass on, although Pay then succeeds. No frame is
        // stepped here, so the result must be there when Pay returns.
        Assert.False(TradeController.Instance.CanPay(new CurrencyAds()));
        Assert.Equal([bypass], Pay(new CurrencyAds()));
        Assert.Equal(0, ScriptedFacade.Current.VideosShown);
    }

    [Fact]
    public void Each_price_is_paid_from_its_own_wallet_and_only_if_it_is_covered()
    {
        using var game = TestGame.Start();
        var (trade, wallets) = (TradeController.Instance, game.Slot<GlobalSlot>());
        var balances = new List<string>();
        trade.GetOnCurrencyChanged(new CurrencyHard())?.AddListener(balance => balances.Add(balance.AmountFormatted));
        trade.Earn(new CurrencySoft(100));
        trade.Earn(new CurrencyHard { Amount = 2.5 });

        (ICurrency? Price, bool IsPaid)[] payments =
        [
            (new CurrencySoft(100.5), false), (new CurrencySoft(100), true), (new CurrencyHard(4), false),
            (new CurrencyHard(1), true), (new CurrencyFree(), true), (new CurrencyToken(), false), (null, false),
        ];
        // The order matters: the refused 100.5 must leave the 100 whole, or the next price could
        // not be paid.
        foreach (var (price, isPaid) in payments)
        {
            Assert.Equal(isPaid, trade.CanPay(price));
            Assert.Equal([isPaid], Pay(price));
        }

        Assert.Equal((0, 2), (wallets.MoneySoft.Value, wallets.MoneyHard.Value));
        // The 2.5 earned is announced as 3, and paying 1 leaves 2 rather than 1.5. Refused
        // payments announce nothing, hence two entries.
        Assert.Equal(["<style=Hard>3</style>", "<style=Hard>2</style>"], balances);
    }

    private static List<bool> Pay(ICurrency? price)
    {
        var results = new List<bool>();
        TradeController.Instance.Pay(price).OnSuccess(() => results.Add(true)).OnFail(() => results.Add(false));
        return results;
    }
}
