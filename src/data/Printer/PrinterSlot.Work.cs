/*
 * Carries one print job from progress 0 to 1 and passes its completion and reward on to the slot.
 * Each setter stores the value, marks the slot dirty and only then signals. The pop-up and reward
 * signals are not raised by this class, which only forwards OnRewarded.
 */
using Newtonsoft.Json;

namespace Data.Printer;

public sealed partial class PrinterSlot
{
    /// <summary>One print job.</summary>
    [JsonObject(MemberSerialization.OptIn)]
    public sealed class Work
    {
        [JsonProperty] private float progress;
        [JsonProperty] private int qualityTier;
        [JsonProperty] private readonly string solidName;

        public Work(PrinterSlot? slot, string solidName)
        {
            this.solidName = solidName;
            OnRewarded.AddListener(() => Slot?.OnWorkRewarded.Raise(this));
            // During loading this runs before the saved progress and tier are filled in, so Reinit
            // has to be called again afterwards, with the slot, to bring them into range.
            Reinit(slot);
        }

        // A file must not be able to hand a work a slot of its own making.
        [JsonConstructor]
        private Work(string solidName) : this(null, solidName)
        {
        }

        public Signal<float> OnProgressChanged { get; } = new();

        public Signal OnCompleted { get; } = new();

        public Signal OnPopUpShowed { get; } = new();

        public Signal OnRewarded { get; } = new();

        public Signal OnReward { get; } = new();

        public Signal<int> OnQualityChanged { get; } = new();

        /// <summary>Null only while the work is being loaded.</summary>
        public PrinterSlot? Slot { get; private set; }

        public string SolidName => solidName;

        public bool IsComplete => progress >= 1f;

        public float Progress
        {
            get => progress;
            set
            {
                progress = Scalar.Clamp01(value);
                Slot?.SetDirty();
                OnProgressChanged.Raise(progress);
                // Completion follows each assignment that ends at 1, even a repeated one, and
                // reaches the work's own listeners before the slot's.
                if (!IsComplete)
                    return;
                OnCompleted.Raise();
                Slot?.OnWorkCompleted.Raise(this);
            }
        }

        public int QualityTier
        {
            get => qualityTier;
            set
            {
                qualityTier = value;
                Slot?.SetDirty();
                OnQualityChanged.Raise(value);
            }
        }

        public void Reinit(PrinterSlot? slot)
        {
            Slot = slot;
            // Writes the fields and not the properties, so that attaching a finished work neither
            // raises completion nor marks the slot dirty.
            progress = Scalar.Clamp01(progress);
            qualityTier = SaveRepair.Count(qualityTier);
        }

        public override string ToString() => solidName;
    }
}
