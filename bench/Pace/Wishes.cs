/*
 * Turns the game's saved progress and balance tables into decisions for the player: which order to
 * take, what to print, which upgrade to buy and which goods are worth paying for. Nothing is
 * cached, so each answer reflects the game at the moment of asking. Print weighs orders, unlocks
 * and income against what is already queued, while Upgrade, MissingParts and WouldBuy rest on
 * IsWanted.
 */
using Core.Progress;
using Core.Trade;
using Data;
using Data.Bundles;
using Data.Printer;
using Data.Quests;
using Game.Printer;
using UI.Upgrades;

namespace Bench.Pace;

/// <summary>What a sensible player wants next. It only reads the game, and only what the screens show.</summary>
internal static class Wishes
{
    /// <summary>What is merely nice to have is bought when it costs no more than this share of the wallet.</summary>
    private const double PocketChange = 0.25;

    public static PrinterSlot Printer => Progress.Instance.Get<PrinterSlot>();

    public static GlobalSlot Wallets => Progress.Instance.Get<GlobalSlot>();

    public static IEnumerable<BundleItem> Items => BundlesInfo.Instance.Bundles.SelectMany(bundle => bundle.Items);

    public static IEnumerable<QuestInfo> Orders => CustomersData.Instance.Customers.SelectMany(customer => customer.Quests);

    public static QuestInfo? OrderUnderWay =>
        Orders.FirstOrDefault(order => StateOf(order) is QuestState.InProgress or QuestState.Done);

    /// <summary>
    /// A finished print still takes up a place until it is collected.
    /// </summary>
    public static int FreePlaces => Balance.GetWorksCount() - Printer.Works.Count;

    public static double QueueSeconds => Printer.Works.Sum(SecondsLeft);

    private static PrinterBalance Balance => PrinterBalance.Instance;

    private static IEnumerable<BundleItem> OwnedItems => Items.Where(item => RecordOf(item) != null);

    private static IEnumerable<UpgradeOffer> Offers =>
        PrinterController.Instance.ShowingUpgeades.Select(UpgradeOffer.Of).Where(offer => !offer.IsTopLevel);

    public static BundleItemProgress? RecordOf(BundleItem item) =>
        Progress.Instance.Get<BundlesSlot>().TryGet(item, out var record) ? record : null;

    /// <summary>
    /// Null when the order has no quest entry, which then matches none of the states asked for.
    /// </summary>
    public static QuestState? StateOf(QuestInfo order) => Progress.Instance.Get<QuestsSlot>().GetQuest(order.Name)?.State.Value;

    /// <summary>
    /// Progress is a share of the whole: a print of 40 seconds at 0.75 has 10 left, and a finished
    /// one adds nothing to the queue.
    /// </summary>
    public static double SecondsLeft(PrinterSlot.Work work) => Balance.GetPrintDuration(work) * (1 - work.Progress);

    /// <summary>The quickest of the orders that can be taken and printed.</summary>
    public static QuestInfo? Order() => Orders
        .Where(order => StateOf(order) == QuestState.Available && order.IsUnlocked && RecordOf(GoalOf(order).Item) != null)
        .Where(order => order.Price == null || Wallets.CanPay(order.Price))
        .MinBy(order => GoalOf(order).Item.Duration * GoalOf(order).Count / ChanceOf(GoalOf(order)));

    /// <summary>For the order first, then for the nearest unlock, and otherwise for money.</summary>
    /// <param name="isLeaving">Then places in the queue are scarcer than time.</param>
    public static BundleItem Print(bool isLeaving)
    {
        // Queued prints count by their chance of being good enough. With 3 still needed and a
        // chance of 0.5, a sixth is queued because five promise 2.5, and then it stops.
        if (OrderUnderWay is { } order && GoalOf(order) is var goal && Queued(goal.Item) * ChanceOf(goal) < PrintsLeft(order))
            return goal.Item;

        // Four prints of 30 seconds come before two of 90, being 120 seconds against 180. If no
        // unlock is left to work for, MinBy gives null and money decides: a price of 100 in 50
        // seconds wins while staying, 300 in 300 seconds when leaving. At least one item must be
        // owned.
        return OwnedItems.Where(item => PrintsToUnlockNext(item) > 0).MinBy(item => PrintsToUnlockNext(item) * item.Duration)
            ?? OwnedItems.MaxBy(item => isLeaving ? item.Price : item.Price / item.Duration)!;
    }

    /// <summary>
    /// The cheapest suitable offer wins. The cast to a nullable type makes an empty result null
    /// instead of the enum's zero value, which would read as a real property.
    /// </summary>
    public static PrinterProperty? Upgrade(bool isOftenAway) => Offers
        .Where(offer => offer.CanBuy && (IsWanted(offer, isOftenAway) || offer.Price <= PocketChange * offer.Money))
        .OrderBy(offer => offer.Price)
        .Select(PrinterProperty? (offer) => offer.Property)
        .FirstOrDefault();

    /// <summary>The properties whose wanted upgrade is held up by parts.</summary>
    public static IEnumerable<PrinterProperty> MissingParts(bool isOftenAway) =>
        Offers.Where(offer => !offer.HasSteps && IsWanted(offer, isOftenAway)).Select(offer => offer.Property);

    /// <summary>
    /// A missing price or one in another currency is refused. One wanted part among the rewards is
    /// enough.
    /// </summary>
    public static bool WouldBuy(RewardBase goods, ICurrency? price, bool isOftenAway) =>
        price is CurrencySoft or CurrencyHard
        && Wallets.CanPay(price)
        && goods.RewardList.OfType<RewardPrinterProperty>()
            .IntersectBy(MissingParts(isOftenAway), parts => parts.Reward.Upgrade).Any();

    /// <summary>
    /// When the player is not often away, the second case does not match, and its properties can
    /// still be wanted by the cases below it.
    /// </summary>
    private static bool IsWanted(UpgradeOffer offer, bool isOftenAway) => offer.Property switch
    {
        PrinterProperty.WorkPrice or PrinterProperty.WorkSpeed => true,
        PrinterProperty.WorksCount or PrinterProperty.FilamentSize when isOftenAway => true,
        // The list of upgrades says that more will come once each of these has had one.
        _ when Balance.IsInitialProperty(offer.Property) && offer.State.Level == 0 => true,
        _ => OwnedItems.SelectMany(item => item.Next?.Requirements ?? []).OfType<PrinterDependency>()
            .Any(need => need.property == offer.Property && !need.IsSatisfied()),
    };

    /// <summary>
    /// The first goal must be a print goal, or the cast throws.
    /// </summary>
    private static QuestGoalPrintBundleItem GoalOf(QuestInfo order) => (QuestGoalPrintBundleItem)order.Goals[0];

    /// <summary>
    /// With weights of 50, 30 and 20 and a minimum of 1, the chance is 50 out of 100, or 0.5.
    /// </summary>
    private static double ChanceOf(QuestGoalPrintBundleItem goal) =>
        Balance.qualityDistribution.Skip(goal.QualityMin).Sum() / (double)Balance.qualityDistribution.Sum();

    /// <summary>
    /// Rounding clears the error of the fraction: a third of 3 done leaves 2. The order must have a
    /// quest entry, as one under way does.
    /// </summary>
    private static double PrintsLeft(QuestInfo order) =>
        Math.Round(GoalOf(order).Count * (1 - Progress.Instance.Get<QuestsSlot>().GetQuest(order.Name)!.Progress.Value));

    /// <summary>
    /// With 10 needed, 6 done and 3 queued, 1 is left. Zero or less means that enough are queued or
    /// that nothing follows the item.
    /// </summary>
    private static int PrintsToUnlockNext(BundleItem item)
    {
        var need = new PreviousItemRequirement(item);
        return item.Next == null ? 0 : need.ProgressMax - need.Progress - Queued(item);
    }

    private static int Queued(BundleItem item) => Printer.Works.Count(work => work.SolidName == item.Name);
}
