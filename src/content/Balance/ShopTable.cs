/*
 * Holds the numbers of the shop, the gifts and the speed boost, each built by a method that
 * BalanceContent registers. Chest and Card turn short table rows into data assets and convert
 * minutes to the seconds in which times are stored. Rewards are written with the helpers of
 * Rewards: a chest grants its whole list, while a card wraps its offers in a draw of size one.
 */
using Content.Art;
using Core.Trade;
using Data;
using Data.Boosts;
using Data.Chests;
using Data.Gacha;
using static Content.Balance.Rewards;
using static Data.Printer.PrinterProperty;

namespace Content.Balance;

/// <summary>Chests, cards, gifts and the boost. The gifts alone supply every property, so no player is ever stuck.</summary>
internal static class ShopTable
{
    /// <summary>
    /// Also the last part of the path under which BalanceContent registers the boost, so renaming
    /// the SpeedRate type changes that path.
    /// </summary>
    public const string TurboName = nameof(SpeedRate);

    private const int Minute = 60;

    /// <summary>
    /// Makes a new currency object on each read; Turbo takes its second price from here, so the two
    /// cannot drift apart.
    /// </summary>
    public static CurrencyHard TurboPrice => new(5);

    /// <summary>
    /// The three prices of a chest are its first, second and last, in that order: the wooden one
    /// asks 600 coins, then an ad, then 4 gems.
    /// </summary>
    public static ChestsInfo Shop() => new()
    {
        // A chest is named after its icon. It holds fixed rewards, because a draw inside one would be made only once per run.
        chests =
        [
            Chest("ChestWood", [new CurrencySoft(600), new CurrencyAds(), new CurrencyHard(4)], minutes: 15,
                Parts(WorkPrice, 1), Parts(WorkSpeed, 1), Parts(FilamentSize, 1)),
            Chest("ChestSilver", [new CurrencySoft(12_000), new CurrencyHard(6), new CurrencyHard(9)], minutes: 30,
                Parts(WorkSize, 2), Parts(WorksCount, 2), Parts(Cooler, 1), Parts(Case, 1), Parts(Display, 1)),
            Chest("ChestGold", [new CurrencySoft(200_000), new CurrencyHard(12), new CurrencyHard(18)], minutes: 60,
                Parts(WorkPrice, 3), Parts(WorkSpeed, 3), Parts(FilamentAutoChange, 2), Parts(WiFi, 2), Parts(Backlight, 2)),
        ],
        chestCards =
        [
            Card("CardSoft", CurrencySoft.Tariff, minutes: 10,
                Parts(WorkSize, 2), Parts(WorksCount, 2), Parts(FilamentSize, 2), Parts(Cooler, 2), Parts(Case, 2),
                Parts(FilamentAutoChange, 2), Parts(Display, 2), Parts(WiFi, 2), Parts(Backlight, 2)),
            Card("CardHard", CurrencyHard.Tariff, minutes: 10,
                Parts(WorkPrice, 3), Parts(WorkSpeed, 3), Parts(WorkSize, 4), Parts(WorksCount, 4), Parts(FilamentSize, 4)),
            Card("CardAds", CurrencyAds.Tariff, minutes: 5,
                Gems(3), Gems(5), Parts(WorkPrice, 2), Parts(WorkSpeed, 2), Parts(WorkSize, 3)),
        ],
    };

    /// <summary>
    /// The weights add up to 100, so each reads as a percentage: coins 15, gems 17, parts 68. All
    /// eleven properties that the shop's tables use appear among the parts; dropping one would
    /// break the promise that gifts alone supply every property.
    /// </summary>
    public static GachaBalance Gifts() => new()
    {
        giftPeriod = 3 * Minute,
        giftGacha = Draw("Gift", size: 3,
            (12, Coins(40)), (3, Coins(250)), (14, Gems(1)), (3, Gems(3)),
            (9, Parts(WorkPrice, 1)), (9, Parts(WorkSpeed, 1)), (8, Parts(WorkSize, 1)),
            (6, Parts(WorksCount, 1)), (6, Parts(FilamentSize, 1)),
            (5, Parts(Cooler, 1)), (5, Parts(Case, 1)), (5, Parts(FilamentAutoChange, 1)),
            (5, Parts(Display, 1)), (5, Parts(WiFi, 1)), (5, Parts(Backlight, 1))),
    };

    /// <summary>Its texts name the rate and the duration.</summary>
    public static SpeedRate Turbo() => new()
    {
        rate = 2f,
        duration = 3 * Minute,
        cooldown = 7 * Minute,
        prices = [new CurrencyAds(), TurboPrice],
        icon = Icons.Get("Bolt"),
    };

    /// <summary>
    /// Needs at least three prices, or the indexing throws; a fourth would be ignored. Fifteen
    /// minutes become a refreshTime of 900.
    /// </summary>
    private static ChestInfo Chest(string name, ICurrency[] prices, int minutes, params RewardBase[] rewards) => new()
    {
        Name = name,
        firstPrice = prices[0],
        secondPrice = prices[1],
        lastPrice = prices[2],
        refreshTime = minutes * Minute,
        reward = AllOf(rewards),
    };

    /// <summary>
    /// Every offer gets the weight 1, so all are equally likely: each of the nine on "CardSoft" has
    /// a chance of one in nine. To favour an offer, the weight has to vary here.
    /// </summary>
    private static ChestCardInfo Card(string name, Tariff tariff, int minutes, params RewardBase[] offers) => new()
    {
        Name = name,
        tariff = tariff,
        refreshTime = minutes * Minute,
        gacha = Draw(name, size: 1, [.. offers.Select(offer => (1f, offer))]),
    };
}
