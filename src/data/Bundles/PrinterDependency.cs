using Brimlock.Localization;
using Data.Printer;

namespace Data.Bundles;

/// <summary>Requires a level of a printer property, counted as the player sees it: 1 is merely owned.</summary>
public struct PrinterDependency : IRequirement
{
    public PrinterProperty property;
    public int level;

    public readonly string LocalizationId => property.ToString();

    public readonly int Progress => Core.Progress.Progress.Instance.Get<PrinterSlot>()[property].Level + 1;

    public readonly int ProgressMax => level;

    public readonly string ProgressFormatted => Localizator.GetFormatted("Level", level);
}
