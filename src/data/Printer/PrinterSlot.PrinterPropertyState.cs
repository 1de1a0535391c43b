/*
 * Tracks one property's level and banked steps, and reports changes through its own signals and
 * the owning slot's. Reinit repairs the numbers and attaches the slot; while there is none, the
 * calls to it are skipped. Steps come in through LevelStep, and TryUpgrade spends them on the next
 * level.
 */
using Newtonsoft.Json;

namespace Data.Printer;

public sealed partial class PrinterSlot
{
    /// <summary>One property's level and the steps collected towards the next.</summary>
    [JsonObject(MemberSerialization.OptIn)]
    public sealed class PrinterPropertyState
    {
        private const int NotOwned = -1;

        [JsonProperty] private int level = NotOwned;
        [JsonProperty] private int levelStep;

        public PrinterPropertyState(PrinterSlot? slot, PrinterProperty printerProperty) : this() => Reinit(slot, printerProperty);

        /// <summary>
        /// New states chain to this constructor too, so each forwards its step signal. Slot is
        /// still null here and is looked up at each raise.
        /// </summary>
        [JsonConstructor]
        private PrinterPropertyState() => OnLevelStepChanged.AddListener(steps => Slot?.OnStepChanged.Raise(this, steps));

        public Signal<int> OnUpgraded { get; } = new();

        public Signal<int> OnLevelStepChanged { get; } = new();

        /// <summary>Null only while the state is being loaded.</summary>
        public PrinterSlot? Slot { get; private set; }

        public PrinterProperty Property { get; private set; }

        public int Level => level;

        public bool IsOwned => level > NotOwned;

        public int LevelStep
        {
            get => levelStep;
            set
            {
                levelStep = value;
                Slot?.SetDirty();
                RaiseStepChanged();
            }
        }

        public void Reinit(PrinterSlot? slot, PrinterProperty printerProperty)
        {
            level = SaveRepair.Count(level, min: NotOwned);
            levelStep = SaveRepair.Count(levelStep);
            // A level 0 price of practically zero means owned from the start, so -1 becomes 0.
            if (!IsOwned && PrinterBalance.Instance.IsInitialProperty(printerProperty))
                level = 0;
            Slot = slot;
            Property = printerProperty;
        }

        public bool CanUpgrade(int stepsPrice) => levelStep >= stepsPrice;

        public bool TryUpgrade(int stepsPrice)
        {
            if (!CanUpgrade(stepsPrice))
                return false;
            // Surplus steps carry over: 12 steps at a price of 10 leave 2. Both fields change
            // before any signal, so listeners see the new level and the remaining steps together.
            level++;
            levelStep -= stepsPrice;
            Slot?.SetDirty();
            OnUpgraded.Raise(level);
            RaiseStepChanged();
            return true;
        }

        private void RaiseStepChanged()
        {
            OnLevelStepChanged.Raise(levelStep);
            Slot?.OnPropertyChanged.Raise(this);
        }
    }
}
