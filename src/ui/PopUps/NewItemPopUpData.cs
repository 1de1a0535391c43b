using Data.Bundles;
using Data.Printer;

namespace UI.PopUps;

/// <summary>A finished print that waits to be collected.</summary>
public sealed class NewItemPopUpData(BundleItem item, PrinterSlot.Work work, Action? rewardWorkAction, bool itsQuestItem)
{
    public readonly BundleItem item = item;
    public readonly PrinterSlot.Work work = work;

    /// <summary>Pays the print out and removes it.</summary>
    public readonly Action? rewardWorkAction = rewardWorkAction;

    /// <summary>Whether the order in progress takes this print.</summary>
    public readonly bool itsQuestItem = itsQuestItem;
}
