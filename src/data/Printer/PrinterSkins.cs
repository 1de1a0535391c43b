using Brimlock.Helpers.Singletons;

namespace Data.Printer;

/// <summary>The model that each printer property shows, by quality level.</summary>
public sealed class PrinterSkins : SingletonAsset<PrinterSkins>
{
    // The templates make skin parts, a type of the printer's views, which lie above this layer.
    public Dictionary<PrinterProperty, SortedList<int, Template>> skinTemplates = [];

    /// <summary>The template of this quality level, or else of the nearest one below it.</summary>
    public Template? Resolve(PrinterProperty property, int level) =>
        skinTemplates.GetValueOrDefault(property)?.LastOrDefault(skin => skin.Key <= level).Value;
}
