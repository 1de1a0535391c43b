/*
 * Builds the rich text that shows what a property gains between two values. Of picks the wording
 * by property, and Change, Bonus, Unit and Duration format its pieces. It keeps no state; the
 * result depends on the arguments, the localized texts and the current culture's number format.
 */
using Brimlock.Localization;
using Core.Time;

namespace Data.Printer;

/// <summary>Words the step from one value of a property to the next. The text renderer closes the tags left open.</summary>
internal static class PropertyChangeText
{
    private const string Accent = "<color=#5034FF>";
    /// <summary>
    /// Shown as the gain whatever the two values are: 5400 seconds is an hour and a half.
    /// </summary>
    private const double AutoChangeSeconds = 5400;

    public static string Of(PrinterProperty property, double current, double next, double inchesPerSizeUnit)
    {
        var delta = next - current;
        // A negative number brings its own minus and zero gets no sign. The sign of the change
        // also goes before the new value: a price going from 1 to 1.2 shows +120% with +20% in
        // brackets.
        var sign = delta > 0 ? "+" : "";
        return property switch
        {
            PrinterProperty.WorkPrice or PrinterProperty.WorkSpeed => Change($"{sign}{next:P0}", $"{sign}{delta:P0}"),
            PrinterProperty.WorkSize => Change($"{sign}{next * inchesPerSizeUnit}%", $"{sign}{delta * inchesPerSizeUnit}%"),
            PrinterProperty.WorksCount => Change($"{next}{Unit(property)}", $"{sign}{delta}{Unit(property)}"),
            PrinterProperty.FilamentSize => $"\n<b>{Duration(next)} {Accent}({sign}{Duration(delta)})",
            PrinterProperty.FilamentAutoChange => Bonus(Duration(AutoChangeSeconds)),
            PrinterProperty.WiFi => "",
            PrinterProperty.Cooler or PrinterProperty.Case or PrinterProperty.Display or PrinterProperty.Backlight =>
                Bonus("100%"),
            _ => Math.Abs(delta) < 1 ? $"{sign}{delta:0.###} ({next})" : $"{sign}{delta:F0} ({next})",
        };
    }

    private static string Change(string next, string delta) => $"\n<b>{next} {Accent}({delta})</color>";

    private static string Bonus(string gain) => $"<b> {Accent}+{gain}</color>";

    private static string Unit(PrinterProperty property) => Localizator.Get($"{property}_Unit");

    private static string Duration(double seconds) => TimeSpan.FromSeconds(seconds).ToLocalized(2, true);
}
