/*
 * Grants upgrade steps by raising LevelStep on the property's state in PrinterSlot, and takes its
 * icon and step price from PrinterBalance.
 */
using Brimlock.Localization;
using Core.Progress;
using Core.Trade;
using Data.Printer;
using Engine.Rendering;

namespace Data;

/// <summary>Upgrade steps for a printer property.</summary>
[SavedAs("RewardPrinterProperty")]
public sealed class RewardPrinterProperty : RewardBase<PrinterPropertyPack>
{
    public override string Key => Localizator.Get(reward.Upgrade.ToString());

    public override string Value => $"X{reward.Count}";

    public override Sprite? Sprite => PrinterBalance.Instance.TryGetIcon(reward.Upgrade, out var icon) ? icon : null;

    /// <summary>
    /// The count equals its clamped value only from 1 to SaveRepair.MaxCount, so 0 or a negative
    /// count fails.
    /// </summary>
    internal override bool IsIntact =>
        PrinterProperties.All.Contains(reward.Upgrade) && reward.Count == SaveRepair.Count(reward.Count, min: 1);

    /// <summary>
    /// The price of one step times the count: 3 steps at 5 come to 15. A property without a price
    /// in the tariff gives that tariff's currency from TradeController instead.
    /// </summary>
    public override ICurrency? GetPrice(Tariff tariff) =>
        PrinterBalance.Instance.TryGerPropertyPrice(reward.Upgrade, tariff, out var stepPrice)
            ? WithAmount(stepPrice, (stepPrice?.Amount ?? 0) * reward.Count)
            : TradeController.Instance.GetCurrency(tariff);

    public override void Claim() => Progress.Instance.Get<PrinterSlot>()[reward.Upgrade].LevelStep += reward.Count;
}
