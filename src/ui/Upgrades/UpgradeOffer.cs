using Core.Progress;
using Data;
using Data.Printer;

namespace UI.Upgrades;

/// <summary>What a printer property's next level asks for, and how much of that the player has.</summary>
public readonly record struct UpgradeOffer(PrinterSlot.PrinterPropertyState State, double Money)
{
    public PrinterProperty Property => State.Property;

    public int Steps => PrinterBalance.Instance.GetSteps(Property);

    public double Price => PrinterBalance.Instance.GetPrice(Property);

    /// <summary>Past the table's last row a level would cost the same again and change nothing, so none is sold.</summary>
    public bool IsTopLevel => PrinterBalance.Instance.IsTopLevel(Property);

    public bool HasSteps => State.CanUpgrade(Steps);

    public bool HasMoney => Money >= Price;

    public bool CanBuy => HasSteps && HasMoney && !IsTopLevel;

    public static UpgradeOffer Of(PrinterProperty property) =>
        new(Progress.Instance.Get<PrinterSlot>()[property], Progress.Instance.Get<GlobalSlot>().MoneySoft.Value);
}
