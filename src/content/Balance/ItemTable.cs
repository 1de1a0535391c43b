using Content.Models;
using Content.Workshop.Machine;
using Data.Bundles;
using Data.Printer;
using Engine.Rendering;
using static Data.Printer.PrinterProperty;

namespace Content.Balance;

/// <summary>
/// What can be printed. Along a collection each item pays 2.5 to 3 times as much per second as the one before; across the
/// collections, items of one rank pay alike and differ in tempo, from Home for active play to Space for a night away.
/// </summary>
internal static class ItemTable
{
    /// <summary>More prints than anyone makes. At its top level an item counts for no order, so it must not get there.</summary>
    internal const int Unreachable = 50_000;

    private const PrinterProperty Feeder = FilamentAutoChange;

    public static BundlesInfo Catalogue() => new()
    {
        bundles =
        [
            Collection("Home",
                Item("BudVase", seconds: 8, price: 5, stride: 3, levels: 2),
                Item("Mug", seconds: 20, price: 28, stride: 3, levels: 3),
                Item("TwistedVase", seconds: 60, price: 200, stride: 3, levels: 5, (WorkSize, 3)),
                Item("Cactus", seconds: 240, price: 2_100, stride: 2, levels: 6, (Display, 2), (WorkSize, 5)),
                Item("Teapot", seconds: 400, price: 10_000, stride: 2, levels: 7, (Case, 4), (WorkSize, 8)),
                Item("TableLamp", seconds: 2_100, price: 160_000, stride: 1, levels: 5, (Backlight, 8), (WorkSize, 10))),
            Collection("Chess",
                Item("Pawn", seconds: 20, price: 12, stride: 3, levels: 2),
                Item("Rook", seconds: 45, price: 62, stride: 3, levels: 3, (WorkSize, 2)),
                Item("Bishop", seconds: 150, price: 500, stride: 2, levels: 5, (Cooler, 1)),
                Item("Knight", seconds: 420, price: 3_800, stride: 1, levels: 8, (Cooler, 3), (WorkSize, 5)),
                Item("Queen", seconds: 1_400, price: 36_000, stride: 2, levels: 5, (Display, 5), (WorkSize, 8)),
                Item("King", seconds: 3_300, price: 250_000, stride: 1, levels: 2, (Case, 8), (Display, 8))),
            Collection("Space",
                Item("Rocket", seconds: 120, price: 72, stride: 1, levels: 3),
                Item("RingedPlanet", seconds: 270, price: 380, stride: 1, levels: 5, (FilamentSize, 3)),
                Item("Satellite", seconds: 600, price: 2_000, stride: 1, levels: 4, (WiFi, 1)),
                Item("FlyingSaucer", seconds: 1_600, price: 15_000, stride: 1, levels: 5, (Backlight, 4), (WorkSize, 6)),
                Item("Telescope", seconds: 3_600, price: 95_000, stride: 1, levels: 5, (Cooler, 7), (WorkSize, 9)),
                Item("Astronaut", seconds: 6_000, price: 460_000, stride: 1, levels: 2, (Cooler, 8), (WiFi, 8), (WorkSize, 12))),
            Collection("Toys",
                Item("SpinningTop", seconds: 45, price: 27, stride: 2, levels: 2),
                Item("RubberDuck", seconds: 100, price: 140, stride: 2, levels: 4, (WorkSpeed, 3)),
                Item("Sailboat", seconds: 240, price: 800, stride: 2, levels: 4, (Case, 1)),
                Item("RaceCar", seconds: 900, price: 8_000, stride: 1, levels: 7, (Feeder, 3), (WorkSize, 6)),
                Item("Robot", seconds: 2_400, price: 62_000, stride: 1, levels: 7, (WiFi, 5), (WorkSize, 9)),
                Item("SteamTrain", seconds: 4_200, price: 320_000, stride: 1, levels: 2, (Feeder, 8), (WorkSize, 11))),
        ],
    };

    /// <summary>Small gains at an even stride lead to the next item; larger, rarer ones reward staying on.</summary>
    private static IEnumerable<BundleUpgrade> Upgrades(Row row, bool opensNext)
    {
        for (var level = 1; level <= row.Levels; level++)
        {
            if (opensNext && level == row.Levels)
                yield return new BundleOpenNext { stepsForUpgrade = row.Stride };
            else
                yield return level % 2 == 1 ? Price(1.2f, after: row.Stride) : Speed(1.1f, after: row.Stride);
        }

        yield return Speed(1.2f, after: row.Stride + 1);
        yield return Price(1.25f, after: row.Stride * 3);
        yield return Speed(1.25f, after: row.Stride * 6);
        yield return Price(1.5f, after: row.Stride * 10);
        if (OrderTable.AsksFor(row.Name))
            yield return Price(2f, after: Unreachable);
    }

    private static BundleUpgradePrice Price(float rate, int after) => new() { priceRate = rate, stepsForUpgrade = after };

    private static BundleUpgradeSpeed Speed(float rate, int after) => new() { speedRate = rate, stepsForUpgrade = after };

    /// <param name="stride">The prints between its first levels: a few minutes' worth, or one.</param>
    /// <param name="levels">How many such levels it takes to open the next item.</param>
    /// <param name="needs">Printer levels as the player sees them: level 1 is a part just bought.</param>
    private static Row Item(
        string name, int seconds, double price, int stride, int levels, params (PrinterProperty, int)[] needs) =>
        new(name, seconds, price, stride, levels, needs);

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

    private sealed record Row(
        string Name, int Seconds, double Price, int Stride, int Levels, (PrinterProperty Property, int Level)[] Needs);
}
