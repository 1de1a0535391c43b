using Content.Art;
using Content.Kit;
using Data.Balance;
using Data.Printer;

namespace Content.Balance;

/// <summary>The printer's constants. The numbers per level are in PrinterProperties.tsv.</summary>
internal static class PrinterTable
{
    public static PrinterBalance Balance() => new()
    {
        printerProperties = Properties(),
        loadedSpeedRatio = 3f,
        loadIncrementDuration = 5f,
        loadDecrementDuration = 2.5f,
        // Tier 0 comes only from an overload, and pays so little that holding all the way is no better than not holding.
        qualityDistribution = [0, 80, 15, 5],
        qualityProfitRatio = new SequenceDoubles([0.4, 1, 1.75, 3], ProgressionExtrapolation.None),
        costOneHardInSoft = 400,
    };

    private static PrinterPropertiesBalance Properties()
    {
        var table = new PrinterPropertiesBalance
        {
            Name = "PrinterProperties",
            icons = PrinterProperties.All.ToDictionary(property => property, property => Icons.Get(property.ToString())),
            priceInHard = PrinterProperties.All.ToDictionary(property => property, GemsPerPart),
            orderedProperties = [.. PrinterProperties.All],
            levelsCountPerQualityLevel = [3, 3, 6],
            qualityLevelColor = [Theme.Confirm, Theme.Gem, Theme.Coin],
        };
        table.Read(EmbeddedFiles.Read("PrinterProperties.tsv"));
        return table;
    }

    private static int GemsPerPart(PrinterProperty property) =>
        property is PrinterProperty.WorkPrice or PrinterProperty.WorkSpeed ? 2 : 1;
}
