/*
 * Turns a compact table of customers and orders into the quest data of the game. Customers builds
 * one QuestInfo per row, links those that wait for another customer's order, then groups the same
 * objects under their customers. Building an order looks its item up in BundlesInfo.Instance, so
 * the item catalogue must be obtainable by then. ItemTable in turn calls AsksFor while it builds
 * that catalogue, which works because AsksFor reads only the raw rows.
 */
using Content.Models;
using Core.Trade;
using Data.Bundles;
using Data.Printer;
using Data.Quests;
using static Content.Balance.Rewards;
using static Data.Printer.PrinterProperty;

namespace Content.Balance;

/// <summary>
/// The customers and their orders. Prints for an order are not sold, so its coins are about twice what they would fetch, and
/// its parts are the ones that the customer's next items ask for.
/// </summary>
internal static class OrderTable
{
    /// <summary>
    /// Passed on as the lowest quality that counts towards a goal, so their numeric order matters.
    /// </summary>
    private const int Any = 0, Good = 1, Great = 2;
    private const PrinterProperty Feeder = FilamentAutoChange;

    /// <summary>
    /// Order names must be unique across all customers, since they become dictionary keys, and
    /// After refers to them. Here only the first order of a chain carries an After: "WindowVases"
    /// brings in both Otto and Pip, and "MissingPawns" brings in Nova.
    /// </summary>
    private static readonly (string Customer, Row[] Orders)[] Chains =
    [
        ("Mara",
        [
            new("WindowVases", 4, Good, "BudVase", Price: 0, Coins: 60, Gems: 5, [(WorkPrice, 1)]),
            new("SpringWedding", 2, Great, "TwistedVase", Price: 200, Coins: 3_000, Gems: 4, [(WorkSize, 3), (WorkPrice, 2)]),
            new("HardyPlants", 8, Good, "Cactus", Price: 2_000, Coins: 90_000, Gems: 6, [(Case, 4), (WorkSize, 4)]),
            new("TeaAmongRoses", 6, Good, "Teapot", Price: 20_000, Coins: 500_000, Gems: 10, [(Backlight, 8), (WorkSize, 6)]),
            new("OpenLate", 6, Good, "TableLamp", Price: 400_000, Coins: 15_000_000, Gems: 25, [(WorkPrice, 12)]),
        ]),
        ("Otto",
        [
            new("MissingPawns", 8, Good, "Pawn", Price: 0, Coins: 350, Gems: 3, [(WorkSpeed, 2)], After: "WindowVases"),
            new("ParkRooks", 6, Good, "Rook", Price: 100, Coins: 1_600, Gems: 3, [(Cooler, 2), (WorksCount, 2)]),
            new("FirstPupil", 5, Good, "Knight", Price: 4_000, Coins: 140_000, Gems: 6, [(Display, 4), (WorkSpeed, 4)]),
            new("OldRival", 1, Great, "Queen", Price: 50_000, Coins: 800_000, Gems: 10, [(Case, 6), (Display, 6)]),
            new("LastGame", 2, Good, "King", Price: 500_000, Coins: 8_000_000, Gems: 25, [(WorkSpeed, 12)]),
        ]),
        ("Nova",
        [
            new("ScienceFair", 2, Good, "Rocket", Price: 0, Coins: 600, Gems: 3, [(FilamentSize, 2)], After: "MissingPawns"),
            new("CeilingSky", 3, Good, "RingedPlanet", Price: 300, Coins: 5_000, Gems: 4, [(Backlight, 2), (FilamentSize, 3)]),
            new("StrangeLights", 3, Good, "FlyingSaucer", Price: 20_000, Coins: 450_000, Gems: 8, [(Cooler, 6), (WorksCount, 5)]),
            new("RooftopClub", 3, Good, "Telescope", Price: 120_000, Coins: 3_000_000, Gems: 12, [(WiFi, 8), (WorkSize, 8)]),
            new("SpaceSchool", 2, Good, "Astronaut", Price: 800_000, Coins: 15_000_000, Gems: 30, [(FilamentSize, 12)]),
        ]),
        ("Pip",
        [
            new("PlaygroundCup", 3, Any, "SpinningTop", Price: 0, Coins: 250, Gems: 3, [(WorksCount, 1)], After: "WindowVases"),
            new("BathCrew", 5, Any, "RubberDuck", Price: 0, Coins: 2_500, Gems: 4, [(WorkSize, 2), (WorkSpeed, 2)]),
            new("PuddleRegatta", 1, Great, "Sailboat", Price: 1_000, Coins: 15_000, Gems: 6, [(Feeder, 3), (WiFi, 3)]),
            new("TidyRobots", 6, Any, "Robot", Price: 100_000, Coins: 4_500_000, Gems: 10, [(Feeder, 8), (WorkSize, 6)]),
            new("BabySister", 2, Good, "SteamTrain", Price: 600_000, Coins: 10_000_000, Gems: 30, [(WorksCount, 12)]),
        ]),
    ];

    private static IEnumerable<Row> Rows => Chains.SelectMany(chain => chain.Orders);

    /// <summary>
    /// ItemTable uses this to decide whether an item gets its extra, unreachable top level. "Pawn"
    /// is ordered and gets one; "Mug" is not and goes without. Keep it free of BundlesInfo and of
    /// Customers, which would ask for the catalogue while it is still being built.
    /// </summary>
    public static bool AsksFor(string item) => Rows.Any(row => row.Item == item);

    public static CustomersData Customers()
    {
        // A repeated order name makes ToDictionary throw here.
        var orders = Rows.ToDictionary(row => row.Name, Order);
        // Links wait until every order exists, so a row may name one that stands later in the
        // table. An After that matches no order throws on lookup.
        foreach (var row in Rows)
        {
            if (row.After != null)
                orders[row.Name].requirements = [orders[row.After]];
        }

        // The quests are taken from the dictionary, not built again, so a requirement and the
        // quest that a customer shows are the same object.
        return new CustomersData
        {
            customers =
            [
                .. Chains.Select(chain => new Customer
                {
                    Name = chain.Customer,
                    icon = CustomerModels.Get(chain.Customer).Portrait,
                    quests = [.. chain.Orders.Select(row => orders[row.Name])],
                }),
            ],
        };
    }

    /// <summary>
    /// A price of 0 becomes null rather than a currency of zero: "WindowVases" has no price,
    /// "SpringWedding" costs 200. The reward joins coins, gems and one entry per part, so
    /// "SpringWedding" with its two parts gives four entries.
    /// </summary>
    private static QuestInfo Order(Row row) => new()
    {
        Name = row.Name,
        price = row.Price > 0 ? new CurrencySoft(row.Price) : null,
        goals = [new QuestGoalPrintBundleItem { count = row.Count, qualityMin = row.Quality, item = Item(row.Item) }],
        reward = AllOf([Coins(row.Coins), Gems(row.Gems), .. row.Parts.Select(part => Parts(part.Property, part.Count))]),
    };

    /// <summary>
    /// Fails loudly on a misspelt item, instead of leaving a goal without an item to print.
    /// </summary>
    private static BundleItem Item(string name) => BundlesInfo.Instance.TryGet(name, out BundleItem? item)
        ? item
        : throw new KeyNotFoundException($"There is no item '{name}'.");

    /// <param name="After">Another customer's order that must be rewarded first; it brings the customers in one by one.</param>
    private sealed record Row(
        string Name,
        int Count,
        int Quality,
        string Item,
        double Price,
        double Coins,
        int Gems,
        (PrinterProperty Property, int Count)[] Parts,
        string? After = null);
}
