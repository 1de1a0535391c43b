/*
 * Builds its lists once from the enum, without Invalid. Extra is what Basic leaves of All, so it
 * must stay declared below both, as static initialisers run in order.
 */
namespace Data.Printer;

/// <summary>The fixed lists of printer properties.</summary>
public static class PrinterProperties
{
    public static IReadOnlyList<PrinterProperty> All { get; } =
        [.. Enum.GetValues<PrinterProperty>().Where(property => property != PrinterProperty.Invalid)];

    public static IReadOnlyList<PrinterProperty> Basic { get; } =
        [PrinterProperty.WorkPrice, PrinterProperty.WorkSpeed, PrinterProperty.WorkSize, PrinterProperty.FilamentSize];

    public static IReadOnlyList<PrinterProperty> Extra { get; } = [.. All.Except(Basic)];
}
