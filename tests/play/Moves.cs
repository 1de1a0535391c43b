/*
 * Gives playthroughs the shortcuts that stand in for taps on the screens. The members extend
 * TestGame and work on its save slots and on the controllers' current instances, so they need a
 * started game. Prints go through Queue and Collect, which Make joins into one step; orders go
 * through StartOrder and RewardOrder, with the prints made in between. Several moves assert their
 * own precondition, so a wrong playthrough stops at the move that broke it.
 */
using Core.Progress;
using Core.Trade;
using Data;
using Data.Bundles;
using Data.Printer;
using Data.Quests;
using Game.Printer;

namespace Tests.PlayTests;

/// <summary>What the screens do to the game on a player's behalf, for playthroughs that leave the screens out.</summary>
internal static class Moves
{
    public static PrinterController Printer => PrinterController.Instance;
    public static PrinterBalance Balance => PrinterBalance.Instance;

    public static BundleItem Item(string name) =>
        BundlesInfo.Instance.TryGet(name, out BundleItem? item) ? item : throw new KeyNotFoundException(name);

    extension(TestGame game)
    {
        public PrinterSlot PrinterSlot => game.Slot<PrinterSlot>();

        // The share of the spool that is left, from 0 for empty to 1 for full.
        public float Filament
        {
            get => game.PrinterSlot.Filament.Value;
            set => game.PrinterSlot.Filament.Value = value;
        }

        // Fails the test when the printer refuses the item, for instance with its memory full. A
        // new work goes to the end of the list, which is why the last one is returned.
        public PrinterSlot.Work Queue(string item)
        {
            Assert.True(Printer.AddWork(item));
            return game.PrinterSlot.Works[^1];
        }

        public void Collect(PrinterSlot.Work work)
        {
            Assert.True(work.IsComplete);
            // The price is worked out from the work itself, quality included, so the tier must be
            // set before this.
            TradeController.Instance.Earn(new CurrencySoft(Balance.GetPrice(work)));
            work.OnReward.Raise();
            work.OnRewarded.Raise();
            game.PrinterSlot.RemoveWork(work);
        }

        /// <summary>Queues, finishes and collects prints without waiting for the printer.</summary>
        public void Make(string item, int count = 1, int quality = 1)
        {
            for (var i = 0; i < count; i++)
            {
                // Each print is collected before the next is queued, so count may exceed the
                // places in the printer's memory.
                var work = game.Queue(item);
                work.QualityTier = quality;
                work.Progress = 1f;
                game.Collect(work);
            }
        }

        /// <summary>Makes the item before this one as often as this one asks for.</summary>
        public void MakeWayFor(string item) =>
            game.Make(Item(item).Previous!.Name, new PreviousItemRequirement(Item(item).Previous!).ProgressMax);

        public void Upgrade(PrinterProperty property, int levels = 1)
        {
            for (var i = 0; i < levels; i++)
                game.PrinterSlot[property].TryUpgrade(0);
        }

        /// <summary>Null while the item is locked.</summary>
        public BundleItemProgress? Record(string item) =>
            game.Slot<BundlesSlot>().TryGet(Item(item), out var record) ? record : null;

        public QuestData Order(string id) => game.Slot<QuestsSlot>().GetQuest(id) ?? throw new KeyNotFoundException(id);

        public void StartOrder(string id)
        {
            var goals = QuestsInfo.Instance.GetQuest(id)!.Goals;
            // Conditions are generated anew at each start, so an order taken again counts from
            // zero. They are in place before the state changes, ready for whatever reacts to it.
            game.Order(id).SetConditions(goals.ToDictionary(goal => goal.Id, goal => goal.GenerateCondition()));
            game.Order(id).State.Value = QuestState.InProgress;
        }

        public void RewardOrder(string id)
        {
            // Only a finished order may be rewarded; the state moves on before the reward is
            // claimed.
            Assert.Equal(QuestState.Done, game.Order(id).State.Value);
            game.Order(id).State.Value = QuestState.Rewarded;
            QuestsInfo.Instance.GetQuest(id)!.Reward.Claim();
        }

        // Meant for the time between two runs, as in the meanwhile step of a restart, so that the
        // next start reads the edited text.
        public void EditSave(string slot, Func<string, string> edit)
        {
            var path = game.Folder.File(slot + ".slot");
            File.WriteAllText(path, edit(File.ReadAllText(path)));
        }
    }
}
