namespace Data.Printer;

/// <summary>Something of the printer that is upgraded. Saves, the properties table and text keys all use these names.</summary>
public enum PrinterProperty
{
    Invalid = -1,
    WorkPrice = 0,
    WorkSpeed = 1,
    WorkSize = 2,
    WorksCount = 3,
    FilamentSize = 4,
    Cooler = 5,
    Case = 6,
    FilamentAutoChange = 7,
    Display = 8,
    WiFi = 9,
    Backlight = 10,
}
