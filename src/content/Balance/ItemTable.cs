using Content.Models;
using Content.Workshop.Machine;
using Data.Bundles;
using Data.Printer;
using Engine.Rendering;
using static Data.Printer.PrinterProperty;

namespace Content.Balance;

/// <summary>
/// What can be printed. Along a collection each item pays about 2.5 times as much per second as the one before; across the
/// collections, items of one rank pay alike and differ in tempo, from Home for active play to Space for a night away.
/// </summary>
internal static class ItemTable
{
    /// <summary>More prints than anyone makes. At its top level an item counts for no order, so it must not get there.</summary>
    internal const int Unreachable = 50_000;

    public static BundlesInfo Catalogue() => new()
    {
        bundles =
        [
            Collection("Home",
                Item("BudVase", seconds: 8, price: 5, prints: 6),
                Item("Mug", seconds: 20, price: 28, prints: 10),
                Item("TwistedVase", seconds: 45, price: 155, prints: 14, (WorkSize, 3)),
                Item("Cactus", seconds: 120, price: 1_000, prints: 14, (Display, 2), (WorkSize, 5)),
                Item("Teapot", seconds: 400, price: 8_000, prints: 20, (Case, 4), (WorkSize, 7)),
                Item("TableLamp", seconds: 1_500, price: 75_000, prints: 4, (Backlight, 6), (WorkSize, 9))),
            Collection("Chess",
                Item("Pawn", seconds: 20, price: 12, prints: 6),
                Item("Rook", seconds: 45, price: 62, prints: 8, (WorkSize, 2)),
                Item("Bishop", seconds: 110, price: 380, prints: 10, (Cooler, 1)),
                Item("Knight", seconds: 300, price: 2_500, prints: 8, (Cooler, 3), (WorkSize, 5)),
                Item("Queen", seconds: 900, price: 18_000, prints: 12, (Display, 4), (WorkSize, 7)),
                Item("King", seconds: 3_000, price: 150_000, prints: 3, (Case, 6), (Display, 6))),
            Collection("Space",
                Item("Rocket", seconds: 120, price: 72, prints: 3),
                Item("RingedPlanet", seconds: 240, price: 330, prints: 4, (FilamentSize, 3)),
                Item("Satellite", seconds: 500, price: 1_750, prints: 4, (WiFi, 1)),
                Item("FlyingSaucer", seconds: 1_200, price: 10_000, prints: 6, (Backlight, 3), (WorkSize, 6)),
                Item("Telescope", seconds: 3_000, price: 60_000, prints: 6, (Cooler, 5), (WorkSize, 8)),
                Item("Astronaut", seconds: 7_200, price: 360_000, prints: 3, (WiFi, 6), (WorkSize, 11))),
            Collection("Toys",
                Item("SpinningTop", seconds: 45, price: 27, prints: 4),
                Item("RubberDuck", seconds: 100, price: 140, prints: 6, (WorkSpeed, 3)),
                Item("Sailboat", seconds: 240, price: 840, prints: 6, (Case, 1)),
                Item("RaceCar", seconds: 600, price: 5_000, prints: 8, (FilamentAutoChange, 2), (WorkSize, 6)),
                Item("Robot", seconds: 1_800, price: 36_000, prints: 8, (WiFi, 4), (WorkSize, 8)),
                Item("SteamTrain", seconds: 4_800, price: 240_000, prints: 3, (FilamentAutoChange, 6), (WorkSize, 10))),
        ],
    };

    /// <summary>Every item climbs the same ladder, stretched by its own number of prints.</summary>
    private static IEnumerable<BundleUpgrade> Upgrades(Row row, bool opensNext)
    {
        yield return Price(1.2f, after: row.Prints / 2);
        if (opensNext)
            yield return new BundleOpenNext { stepsForUpgrade = row.Prints - row.Prints / 2 };
        yield return Speed(1.2f, after: row.Prints / 2 + 1);
        yield return Price(1.25f, after: row.Prints);
        yield return Speed(1.25f, after: row.Prints * 2);
        yield return Price(1.5f, after: row.Prints * 3);
        if (OrderTable.AsksFor(row.Name))
            yield return Price(2f, after: Unreachable);
    }

    private static BundleUpgradePrice Price(float rate, int after) => new() { priceRate = rate, stepsForUpgrade = after };

    private static BundleUpgradeSpeed Speed(float rate, int after) => new() { speedRate = rate, stepsForUpgrade = after };

    /// <param name="prints">How many prints of it open the next item.</param>
    /// <param name="needs">Printer levels as the player sees them: level 1 is a part just bought.</param>
    private static Row Item(string name, int seconds, double price, int prints, params (PrinterProperty, int)[] needs) =>
        new(name, seconds, price, prints, needs);

    private static Bundle Collection(string name, params Row[] rows) => new()
    {
        Name = name,
        icon = ItemModels.Get(rows[0].Name).Icon,
        items = [.. rows.Select(row => Asset(row, opensNext: row != rows[^1]))],
    };

    private static BundleItem Asset(Row row, bool opensNext)
    {
        var model = ItemModels.Get(row.Name);
        return new BundleItem
        {
            Name = row.Name,
            baseDuration = row.Seconds,
            basePrice = row.Price,
            upgrades = [.. Upgrades(row, opensNext)],
            requirements = [.. row.Needs.Select(need => new PrinterDependency { property = need.Property, level = need.Level })],
            icon = model.Icon,
            mesh = model.Mesh,
            colliderMesh = model.Mesh,
            mainMaterial = new Material { LayerLines = PrinterModel.LayerLines },
            cutColor = model.Color,
        };
    }

    private sealed record Row(string Name, int Seconds, double Price, int Prints, (PrinterProperty Property, int Level)[] Needs);
}
