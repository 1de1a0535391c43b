/*
 * Shows, prices and pays out an amount of money; the tariff selects the text style and the icon,
 * and TradeController receives the claim.
 */
using Core.Progress;
using Core.Trade;
using Data.Printer;
using Data.UI;
using Engine.Rendering;

namespace Data;

/// <summary>An amount of money.</summary>
[SavedAs("RewardCurrency")]
public sealed class RewardCurrency : RewardBase<ICurrency>
{
    public override string Key => $"<Style={reward.Tariff}>";

    public override string Value => $"+{reward.Amount}";

    public override Sprite? Sprite => UIData.Instance.TryGetCurrencyIcon(reward.Tariff, out var icon) ? icon : null;

    /// <summary>
    /// A null currency or a negative amount fails; an amount of 0 passes.
    /// </summary>
    internal override bool IsIntact => reward is { Amount: >= 0 };

    public override ICurrency? GetPrice(Tariff tariff) => PrinterBalance.Instance.ConvertCurrency(reward, tariff);

    public override void Claim() => TradeController.Instance.Earn(reward);
}
