/*
 * Plays a test game by turns, asking Wishes what is worth doing and carrying it out through Hands.
 * Play repeats DoAChore until its time is up or the end is reached, and Visit follows a Play with
 * packing up, a restart after an absence and a new SitDown. A chore checks its condition and
 * returns false if there is nothing to do, or else acts and returns true. The choices also depend
 * on isOftenAway, which stays set from the first Visit on, and on the diary's clock.
 */
using System.Collections.Concurrent;
using Content.Screens;
using Core.Shop;
using Core.Trade;
using Data;
using Data.Bundles;
using Data.Chests;
using Data.Quests;
using Game.Printer;
using Game.Quests.View;
using UI.Boosts;
using UI.Gifts;
using UI.Quests;
using UI.Shop;
using UI.Upgrades;

namespace Bench.Pace;

/// <summary>A bot that plays a new game by clicks and holds alone, and never watches a video.</summary>
public sealed class Player : IDisposable
{
    /// <summary>Nobody holds the printer through a long print; its last stretch is another matter.</summary>
    private const double WorthHoldingSeconds = 90;
    private const float CooledDown = 0.2f;
    private const double QueueLowSeconds = 10;
    private const double QueueAheadSeconds = 45;
    private const int GemsToSpareForBoost = 15;

    private static readonly TimeSpan ShoppingInterval = 5.Minutes();
    private static readonly TimeSpan TimeToPackUp = 25.Seconds();

    private readonly ConcurrentQueue<LogEntry> problems = [];
    private readonly TestGame game;
    private readonly Hands hands;
    private readonly Random seeds;
    private bool isOftenAway;
    private TimeSpan nextShopping;

    public Player(int seed)
    {
        seeds = new Random(seed);
        // The problems queue is filled in by its initialiser before this runs, so entries logged
        // during the start are kept. The steps below need this order: the diary takes the game's
        // clock, the hands take the diary, and SitDown uses the hands.
        game = TestGame.Start(configure: settings => settings with { RandomSeed = seeds.Next(), WriteLog = Overhear });
        Diary = new Diary(game.WallClock);
        hands = new Hands(game, Diary);
        SitDown();
    }

    public Diary Diary { get; }

    /// <summary>The warnings, errors and exceptions of all runs so far.</summary>
    public IReadOnlyCollection<LogEntry> Problems => problems;

    public bool HasFinished => Diary.HasReached(Moment.End);

    /// <summary>Plays attentively for a time, or to the end of the game.</summary>
    public void Play(TimeSpan time)
    {
        // The clock is checked between chores, not within them, so the last chore may run past the
        // end. A zero or negative time plays nothing.
        for (var end = Diary.Now + time; Diary.Now < end && !HasFinished;)
        {
            if (!DoAChore())
                hands.Wait(1);
            hands.CloseDialogs();
        }
    }

    /// <summary>Plays briefly, leaves a full queue and a full spool behind, quits, and starts the game again later.</summary>
    public void Visit(TimeSpan length, TimeSpan every)
    {
        // Fixed before playing, so that visits start a set time apart however long they last. With
        // a length of 5 minutes every 4 hours, play stops at about 4:35, and the absence is what
        // remains of the 4 hours after packing up.
        var next = Diary.Now + every;
        isOftenAway = true;
        Play(length - TimeToPackUp);
        if (HasFinished)
            return;

        FillQueue(isLeaving: true);
        hands.TapSpool();
        // With the same seed every run would draw the same qualities and gifts.
        game.Settings = game.Settings with { RandomSeed = seeds.Next() };
        game.Restart(away: next - Diary.Now);
        SitDown();
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Throws when no view matches, so the menu that holds the view must be opened first.
    /// </summary>
    private static T ViewOf<T>(Func<T, bool> isMeant) where T : SceneComponent => World.FindAll<T>().First(isMeant);

    private void SitDown()
    {
        // Runs after the first start and after each restart, since both need the frame time and
        // the worker setting applied.
        game.Host.FrameTime = Hands.FrameTime;
        hands.Wait(2);
        // Once the clock is set only the saves are left to workers, and waiting for one every second would take most of the time.
        game.Host.WaitsForWorkers = false;
    }

    private void Overhear(LogEntry entry)
    {
        // A concurrent queue takes entries from whichever thread logs them.
        if (entry.Level != LogLevel.Info)
            problems.Enqueue(entry);
    }

    /// <summary>
    /// The order is the priority: the first chore that acts ends the turn, and the next turn starts
    /// from the top again. A chore that returned true without changing its own condition would
    /// therefore starve those after it.
    /// </summary>
    private bool DoAChore() =>
        RefillSpool() || Collect() || FinishOrder() || OpenGift() || TakeOrder() || Upgrade() || KeepPrinting()
        || LookAround() || Shop() || Boost() || Hurry();

    private bool RefillSpool()
    {
        if (Wishes.Printer.Filament.Value > 0)
            return false;
        hands.TapSpool();
        return true;
    }

    private bool Collect()
    {
        if (Wishes.Printer.Works is not [{ IsComplete: true } work, ..])
            return false;
        // Read before the tap, because a sale is recognised by the coins having grown once the
        // dialogs are closed.
        var coins = Wishes.Wallets.MoneySoft.Value;
        hands.Open(Menus.Printer);
        hands.Tap(ScreenPieces.All("WorkCard")[^1]);
        hands.CloseDialogs();
        Diary.NotePrint(work.SolidName, wasSold: Wishes.Wallets.MoneySoft.Value > coins);
        return true;
    }

    private bool FinishOrder()
    {
        if (Wishes.OrderUnderWay is not { } order || Wishes.StateOf(order) != QuestState.Done)
            return false;
        hands.Open(Menus.Printer);
        hands.Tap("Hud/Order");
        return true;
    }

    private bool OpenGift()
    {
        if (World.FindAll<GachaGift>().LastOrDefault() is not { } gift)
            return false;
        hands.Open(Menus.Printer);
        hands.Tap(gift.claimButton.SceneObject);
        return true;
    }

    private bool TakeOrder()
    {
        // An order that is done but not handed in still counts as under way, so FinishOrder has to
        // clear it before another is taken.
        if (Wishes.OrderUnderWay != null || !Diary.HasReached(Moment.Sale) || Wishes.Order() is not { } order)
            return false;
        hands.Open(Menus.Quests);
        QuestsView.Instance.TryGet(order.CustomerName, out var figure);
        hands.Tap(ViewOf<QuestBubble>(bubble => bubble.worldAnchor.Anchor == figure?.Transform).button!.SceneObject);
        hands.Wait(4);
        hands.Tap("Take");
        return true;
    }

    private bool Upgrade()
    {
        if (Wishes.Upgrade(isOftenAway) is not { } property)
            return false;
        hands.Open(Menus.Printer);
        hands.Tap(ViewOf<UpgradeItemView>(row => row.Property == property).SceneObject);
        hands.Tap("Buy");
        return true;
    }

    private bool KeepPrinting()
    {
        // Refilling starts at 10 queued seconds or fewer and goes on to 45, so the bot does not
        // return to the collection for each single print.
        if (Wishes.FreePlaces == 0 || Wishes.QueueSeconds > QueueLowSeconds)
            return false;
        FillQueue(isLeaving: false);
        return true;
    }

    private void FillQueue(bool isLeaving)
    {
        // The free places are counted once and bound the taps. When staying, the queued time is
        // read again before each tap: with 8 seconds queued and prints of 20, it goes to 28 and
        // then 48, and stops after two. When leaving, every free place is used.
        for (var free = Wishes.FreePlaces; free > 0 && (isLeaving || Wishes.QueueSeconds < QueueAheadSeconds); free--)
        {
            var item = Wishes.Print(isLeaving);
            OpenCollection(item.Bundle);
            hands.Tap($"BundleItemView[{item.LocalizationId}]");
        }
    }

    private bool LookAround()
    {
        // A bundle counts as unseen while its first item has no record. As long as one is found
        // after the first sale, shopping, boosting and holding wait.
        var unseen = BundlesInfo.Instance.Bundles.FirstOrDefault(bundle => Wishes.RecordOf(bundle.Items[0]) == null);
        if (unseen == null || !Diary.HasReached(Moment.Sale))
            return false;
        OpenCollection(unseen);
        return true;
    }

    private void OpenCollection(Bundle bundle)
    {
        hands.Open(Menus.Bundles);
        // The tab is tapped only if the bundle's first item is not on show already.
        if (!game.Shows($"BundleItemView[{bundle.Items[0].LocalizationId}]"))
            hands.Tap($"BundleTab[{bundle.LocalizationId}]");
    }

    private bool Shop()
    {
        if (Diary.Now < nextShopping || !Wishes.MissingParts(isOftenAway).Any())
            return false;
        // Set before anything is bought, so a visit that buys nothing also uses up the interval.
        // Otherwise this chore would act in every turn and keep Boost and Hurry from theirs.
        nextShopping = Diary.Now + ShoppingInterval;
        hands.Open(Menus.Shop);
        // The slot's key is built from the card's place among its siblings, counted from 0, so the
        // third card looks up "ChestCardView2". Without the sorting a card could be matched with
        // another card's reward.
        foreach (var (position, card) in World.FindAll<ChestCardView>().OrderBy(card => card.Transform.SiblingIndex).Index())
        {
            if (game.Slot<ShopSlot>().TryGetChestCardReward(nameof(ChestCardView) + position, out var offer))
                BuyIfWanted(card, offer.Reward.Value!);
        }

        foreach (var chest in ChestsInfo.Instance.Chests)
            BuyIfWanted(ViewOf<ChestView>(view => view.tittle.ID == chest.TitleId), chest.Reward);
        return true;
    }

    private void BuyIfWanted(GoodsView goods, RewardBase reward)
    {
        // Asked afresh for each article, so money spent on one counts against the next.
        if (!Wishes.WouldBuy(reward, goods.Price, isOftenAway)
            || ScreenPieces.All("Pay").Find(button => button.Transform.IsWithin(goods.Transform)) is not { } pay)
        {
            return;
        }

        hands.Tap(pay);
        hands.CloseDialogs();
    }

    private bool Boost()
    {
        if (isOftenAway
            || Wishes.Wallets.MoneyHard.Value < GemsToSpareForBoost
            || World.Find<BoostView>() is not { interact.Interactable: true })
        {
            return false;
        }

        hands.Open(Menus.Printer);
        hands.Tap("Boost");
        hands.Tap("ByGems");
        return true;
    }

    private bool Hurry()
    {
        var printer = PrinterController.Instance;
        // A print of 300 seconds is left alone at half progress, with 150 to go, and held at three
        // quarters, with 75 to go, provided the load is down to 0.2.
        if (printer.ActiveWork.Value is not { IsComplete: false } work
            || printer.Load.Value > CooledDown
            || Wishes.SecondsLeft(work) > WorthHoldingSeconds)
        {
            return false;
        }

        hands.Hold();
        return true;
    }
}
