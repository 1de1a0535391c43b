/*
 * Listens to the events of a running game and turns them into two lists and a counter: what the
 * player is owed, what they gained, and how many payments no purchase has used up yet. The
 * constructor hooks wallets, printer, orders and shop, and the listeners only record during a
 * frame. Check then strikes each gain off against a debt, so the order of events within a frame
 * hardly matters. Debts and spare payments carry over from one Check to the next, and Close
 * demands that no debt is left. A gift is hooked by the first Check that finds it, so Check has to
 * run before that gift is claimed.
 */
using Core.Ads;
using Core.Boosts;
using Core.Shop;
using Core.Trade;
using Data;
using Data.Chests;
using Data.Gacha;
using Data.Printer;
using Data.Quests;
using UI.Gifts;

namespace Bench.Durability;

/// <summary>
/// Keeps the books of one run, from the save slots and apart from the screens. Everything that the player gains must be
/// owed to them, for a print, an order, a gift or a purchase, and every purchase must have a payment of its own.
/// </summary>
internal sealed class Ledger
{
    /// <summary>
    /// Owe names a currency by its tariff's ToString, so these two must equal those names, or a
    /// reward in coins never meets its gain.
    /// </summary>
    private const string Coins = "Soft";
    private const string Gems = "Hard";
    private const string Anything = "anything";
    private const int ImprovedTier = 3;

    private readonly TestGame game;
    private readonly Action<string> note;
    private readonly List<Entry> owed = [];
    private readonly List<Entry> gained = [];
    /// <summary>
    /// Works, orders and gifts share this set; an entry means that its one payout has been
    /// accounted for.
    /// </summary>
    private readonly HashSet<object> settled = [];
    private readonly HashSet<GachaGift> watchedGifts = [];
    private readonly GachaGifts gifts = World.Find<GachaGifts>(includeInactive: true)!;
    private int unspentPayments;

    /// <param name="note">Told of each kind of deal, as it happens.</param>
    public Ledger(TestGame game, Action<string> note)
    {
        (this.game, this.note) = (game, note);
        WatchWallets(game.Slot<GlobalSlot>());
        WatchPrinter(game.Slot<PrinterSlot>());
        WatchOrders(game.Slot<QuestsSlot>());
        WatchShop(game.Slot<ShopSlot>());
        // A watched video counts as a payment just as a drop in a wallet does, so it can cover a
        // purchase that costs no currency.
        AdsController.Instance.OnRewardedVideoSuccess.AddReaction(() => Note("videos_watched", payments: 1));
        BoostsController.Instance.OnBoosted.AddListener(
            (_, cause) => Note("boosts", payments: cause == CurrencyFree.Tariff ? 0 : -1));
    }

    /// <summary>The wallets, the parts and the orders' states, to compare over a restart.</summary>
    public string Holdings => string.Join(' ', (IEnumerable<object>)
    [
        game.Slot<GlobalSlot>().MoneySoft.Value,
        game.Slot<GlobalSlot>().MoneyHard.Value,
        .. game.Slot<PrinterSlot>().Properties.Select(property => (property.Level, property.LevelStep)),
        .. game.Slot<PrinterSlot>().Works,
        .. game.Slot<QuestsSlot>().Quests.Values.Select(order => order.State.Value),
    ]);

    /// <summary>Call after every frame in which there was input, or before the next such frame.</summary>
    public void Check()
    {
        foreach (var gain in gained)
        {
            // An exact debt goes first, and a gift's wildcard is used only when there is none.
            // Otherwise a gain of 50 coins could use up the wildcard and leave its own debt of 50
            // open until Close fails.
            var index = owed.FindIndex(gain.Matches);
            if (index < 0 && (index = owed.FindIndex(entry => entry.Goods == Anything)) < 0)
                throw new InvalidOperationException($"{gain} was granted, but not owed.");
            owed.RemoveAt(index);
        }
        gained.Clear();
        // Tested only here, since a purchase may be announced before its wallet falls: the counter
        // can go from 0 to -1 and back to 0 within a frame.
        if (unspentPayments < 0)
            throw new InvalidOperationException("Something was bought without a payment.");
        WatchGifts();
    }

    /// <summary>Call after an orderly quit, which must have handed out what still waited in a pop-up.</summary>
    public void Close()
    {
        Check();
        if (owed is [var debt, ..])
            throw new InvalidOperationException($"{debt} was owed, but never granted.");
    }

    private void Note(string deal, int payments = 0)
    {
        unspentPayments += payments;
        note(deal);
    }

    private void Owe(RewardBase reward) => owed.AddRange(reward.RewardList.Select(entry => entry switch
    {
        RewardCurrency money => new Entry(money.Reward.Tariff.ToString(), money.Reward.Amount),
        RewardPrinterProperty parts => new Entry(parts.Reward.Upgrade.ToString(), parts.Reward.Count),
        _ => throw new NotSupportedException($"The ledger knows no {entry}."),
    }));

    private void WatchWallets(GlobalSlot wallets)
    {
        wallets.MoneySoft.OnChange.AddListener((before, after) => Book(Coins, after - before));
        wallets.MoneyHard.OnChange.AddListener((before, after) => Book(Gems, after - before));

        // A rise from 100 to 150 books a gain of 50. A change that is not a rise counts as one
        // payment, whatever its size.
        void Book(string goods, double change)
        {
            if (change > 0)
                gained.Add(new Entry(goods, change));
            else
                unspentPayments++;
        }
    }

    private void WatchPrinter(PrinterSlot printer)
    {
        foreach (var property in printer.Properties)
        {
            // The event brings only the new value, so the last one is kept here. Going from 3 to 5
            // books 2; a fall to 1 books nothing but moves the base, so that a later 2 books 1.
            var steps = property.LevelStep;
            property.OnUpgraded.AddReaction(() => Note("upgrades", payments: -1));
            property.OnLevelStepChanged.AddListener(now =>
            {
                if (now > steps)
                    gained.Add(new Entry(property.Property.ToString(), now - steps));
                steps = now;
            });
        }

        printer.OnWorkAdded.AddListener(WatchWork);
        foreach (var work in printer.Works)
            WatchWork(work);
    }

    private void WatchWork(PrinterSlot.Work work)
    {
        work.OnQualityChanged.AddListener(tier =>
        {
            if (work.IsComplete && tier >= ImprovedTier)
                Note("prints_improved", payments: -1);
        });
        // OnReward checks that the print is finished and not yet collected; the debt itself is
        // decided later, in OnRewarded.
        work.OnReward.AddListener(() =>
        {
            if (!work.IsComplete || !settled.Add(work))
                throw new InvalidOperationException($"A print of {work} is collected twice, or unfinished.");
            Note("prints_collected");
        });

        // A print that goes to a customer earns nothing, so its price is a debt only if it has just been paid.
        var price = new Entry(Coins, 0);
        work.OnPopUpShowed.AddListener(() => price = PriceOf(work));
        work.OnQualityChanged.AddReaction(() => price = PriceOf(work));
        work.OnRewarded.AddListener(() =>
        {
            // Needs the wallet's change to be booked before OnRewarded. If another sum was paid,
            // no debt arises and Check reports the gain as not owed.
            if (gained.Exists(price.Matches))
                owed.Add(price);
        });

        static Entry PriceOf(PrinterSlot.Work work) => new(Coins, PrinterBalance.Instance.GetPrice(work));
    }

    private void WatchOrders(QuestsSlot orders)
    {
        // Orders rewarded before the ledger began are settled from the start, so a repeated event
        // for one of them creates no debt.
        settled.UnionWith(orders.Quests.Values.Where(order => order.State.Value == QuestState.Rewarded));
        orders.OnChangeState.AddListener(order =>
        {
            var info = QuestsInfo.Instance.GetQuest(order.Id)!;
            if (order.State.Value == QuestState.InProgress)
            {
                Note("orders_taken", payments: info.Price is { Amount: > 0 } ? -1 : 0);
            }
            else if (order.State.Value == QuestState.Rewarded && settled.Add(order))
            {
                Owe(info.Reward);
                Note("orders_rewarded");
            }
        });
    }

    private void WatchShop(ShopSlot shop)
    {
        foreach (var chest in ChestsInfo.Instance.Chests)
            WatchStage(chest.Name, "chests_opened", () => chest.Reward);
        for (var i = 0; i < ChestsInfo.Instance.ChestCards.Count(); i++)
        {
            // Declared inside the loop so that each card's lambda keeps its own id; the reward is
            // looked up only when the stage rises.
            var id = $"ChestCardView{i}";
            WatchStage(id, "cards_bought", () => shop.TryGetChestCardReward(id, out var card) ? card.Reward.Value! : null!);
        }

        void WatchStage(string id, string deal, Func<RewardBase> reward) =>
            shop.GetChestStage(id).StageNumber.OnChange.AddListener((before, after) =>
            {
                if (after <= before)
                    return;
                Owe(reward());
                Note(deal, payments: -1);
            });
    }

    private void WatchGifts()
    {
        foreach (var child in gifts.giftsPlace.Children)
        {
            if (child.SceneObject.Get<GachaGift>() is not { } gift || !watchedGifts.Add(gift))
                continue;
            gift.OnClaimed.AddListener(() =>
            {
                if (!settled.Add(gift))
                    return;
                // What a gift holds is not predicted, only how many things: a size of 3 adds three
                // wildcards, each good for one gain of whatever kind and amount.
                owed.AddRange(Enumerable.Repeat(new Entry(Anything, 0), GachaBalance.Instance.GiftGacha.Size));
                Note("gifts_opened");
            });
        }
    }

    private sealed record Entry(string Goods, double Amount)
    {
        // An amount is read off a wallet that may hold billions.
        public bool Matches(Entry other) => Goods == other.Goods && Math.Abs(Amount - other.Amount) < 0.01;
    }
}
