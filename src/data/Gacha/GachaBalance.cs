using Brimlock.Helpers.Singletons;

namespace Data.Gacha;

/// <summary>How often free gifts come, and what they hold.</summary>
public sealed class GachaBalance : SingletonAsset<GachaBalance>
{
    /// <summary>In seconds.</summary>
    public int giftPeriod = 300;

    public GachaCollection? chestGacha;
    public required GachaCollection giftGacha;

    public TimeSpan GiftPeriod => TimeSpan.FromSeconds(giftPeriod);

    public GachaCollection? ChestGacha => chestGacha;

    public GachaCollection GiftGacha => giftGacha;
}
