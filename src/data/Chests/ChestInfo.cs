using Core.Trade;

namespace Data.Chests;

/// <summary>A chest, whose first two openings may have prices of their own.</summary>
public sealed class ChestInfo : DataAsset
{
    public ICurrency? firstPrice;
    public ICurrency? secondPrice;
    public required ICurrency lastPrice;

    /// <summary>In seconds.</summary>
    public int refreshTime = 300;

    public required RewardBase reward;

    public string TitleId => Name;

    public string DescriptionId => Name + "_Description";

    public int RefreshTime => refreshTime;

    public RewardBase Reward => reward;

    /// <summary>The price of an opening, counted from 0.</summary>
    public ICurrency GetPrice(int number) => number switch
    {
        0 => firstPrice ?? lastPrice,
        1 => secondPrice ?? lastPrice,
        _ => lastPrice,
    };
}
