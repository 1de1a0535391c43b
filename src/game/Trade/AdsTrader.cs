using Core.Ads;
using Core.Trade;

namespace Game.Trade;

/// <summary>Pays any price with one rewarded video. Each payment settles exactly once.</summary>
public sealed class AdsTrader : ITrader
{
    // A watched video reports its close too, and some ad partners report the reward only after that.
    private const double LateRewardSeconds = 0.5;

    public Tariff Tariff => CurrencyAds.Tariff;

    public Signal<ICurrency> OnChanged { get; } = new();

    public bool CanPay(ICurrency price) => AdsController.Instance.IsRewardedVideoAvailable;

    public void Earn(ICurrency price) => throw new NotImplementedException("Videos cannot be earned.");

    public void Pay(ICurrency price, TradeReactionBuilder reaction)
    {
        var isSettled = false;
        Action onFail = CanPay(price) ? () => FailUnlessRewardedAsync().Forget() : () => Settle(false);
        AdsController.Instance.ShowRewardedVideo(() => Settle(true), onFail);

        async Task FailUnlessRewardedAsync()
        {
            await Wait.RealSeconds(LateRewardSeconds);
            Settle(false);
        }

        void Settle(bool isPaid)
        {
            if (isSettled)
                return;
            isSettled = true;
            reaction.Result = isPaid;
        }
    }
}
