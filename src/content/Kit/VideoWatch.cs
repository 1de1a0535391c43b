using Core.Ads;
using Core.Trade;
using UI.Trade;

namespace Content.Kit;

/// <summary>Refreshes a button priced in videos as one loads or is used up. No event tells of the latter.</summary>
public sealed class VideoWatch(TradeButton trade) : SceneComponent
{
    private bool? wasLoaded;

    protected override void OnFrame()
    {
        if (trade.Price is not CurrencyAds || wasLoaded == AdsController.Instance.IsRewardedVideoAvailable)
            return;
        wasLoaded = AdsController.Instance.IsRewardedVideoAvailable;
        trade.UpdateView();
    }
}
