using Core.Progress;
using Core.Reactive;
using Core.Time;
using Core.Trade;
using Newtonsoft.Json;

namespace Core.Boosts;

/// <summary>The uses and the running activation of every boost ever used, and the token counts.</summary>
public sealed class BoostsSlot : Slot
{
    [JsonProperty] private readonly ReactiveDictionary<Boost, BoostData> boosts = [];
    [JsonProperty] private readonly ReactiveDictionary<string, TokensData> tokens = [];

    /// <summary>What a boost saves about its running activation.</summary>
    public interface IActivationData;

    public ReactiveDictionary<Boost, BoostData> Boosts => boosts;

    /// <summary>By the class name of the boost that they pay for.</summary>
    public ReactiveDictionary<string, TokensData> Tokens => tokens;

    internal static BoostsSlot Current => Progress.Progress.Instance.Get<BoostsSlot>();

    internal BoostData RecordOf(Boost boost) => boosts[boost, createIfNotExist: true];

    /// <summary>Moves the uses and runs that were timed by a clock that was wrong.</summary>
    internal void Correct(ClockCorrection correction)
    {
        foreach (var record in boosts.Values)
            record.Correct(correction);
    }

    /// <summary>One boost's record.</summary>
    public sealed class BoostData : ReactiveRecord<BoostData>
    {
        [JsonProperty] private readonly ReactiveValue<IActivationData?> activation = new();
        [JsonProperty] private readonly UsageData usage = new();
        [JsonProperty] private readonly ReactiveDictionary<Tariff, UsageData> tariffUsage = [];

        public BoostData() => activation.OnChanged.AddReaction(RaiseChanged);

        /// <summary>Holds nothing while the boost is not active.</summary>
        public ReactiveValue<IActivationData?> Activation => activation;

        public void Use(Tariff cause)
        {
            usage.Use();
            tariffUsage[cause, createIfNotExist: true].Use();
            RaiseChanged();
        }

        /// <summary>Any named tariff gives all uses, so a cooldown holds however the boost was paid for.</summary>
        public UsageData? GetUsage(Tariff cause = default) => cause ? usage : tariffUsage[cause];

        internal void Correct(ClockCorrection correction)
        {
            usage.Correct(correction);
            foreach (var tariffUse in tariffUsage.Values)
                tariffUse.Correct(correction);
            if (activation.Value is TemporalBoost.ActivationData run && run.Corrected(correction) is var corrected
                && (corrected.StartTime != run.StartTime || corrected.Duration != run.Duration))
                activation.Value = corrected;
        }
    }

    /// <summary>How often a boost was used, and when last.</summary>
    public sealed class UsageData : ReactiveRecord<UsageData>
    {
        [JsonProperty] private DateTime time;
        [JsonProperty] private int count;

        // The real-time counter at a use that the clock timed before it was synchronised.
        private double usedUnsynchronizedAt = double.NaN;

        public DateTime Time => time;

        public int Count => count;

        public void Use()
        {
            count++;
            time = SyncTime.Now;
            usedUnsynchronizedAt = TimeController.Instance.UnsynchronizedRealTime;
            RaiseChanged();
        }

        internal void Correct(ClockCorrection correction)
        {
            var corrected = correction.Correct(time, usedUnsynchronizedAt);
            usedUnsynchronizedAt = double.NaN;
            if (corrected == time)
                return;
            time = corrected;
            RaiseChanged();
        }
    }

    /// <summary>The tokens held for one boost.</summary>
    public sealed class TokensData : ReactiveRecord<TokensData>
    {
        [JsonProperty] private int count;

        public int Count => count;

        public void Add(int count)
        {
            this.count += count;
            RaiseChanged();
        }
    }
}
