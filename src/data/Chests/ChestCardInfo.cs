using Core.Trade;
using Data.Gacha;

namespace Data.Chests;

/// <summary>A shop card, which offers one drawn reward at that reward's worth.</summary>
public sealed class ChestCardInfo : DataAsset
{
    public Tariff tariff;

    /// <summary>The seconds for which a drawn reward stays on the card.</summary>
    public int refreshTime = 300;

    public required GachaCollection gacha;

    public Tariff Tariff => tariff;

    public int RefreshTime => refreshTime;

    public GachaCollection Gacha => gacha;
}
