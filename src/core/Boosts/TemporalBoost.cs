using Core.Progress;
using Core.Reactive;
using Core.Time;
using Newtonsoft.Json;

namespace Core.Boosts;

/// <summary>A boost that lasts for some synchronised time, also while the game is closed. Using it again extends it.</summary>
public abstract class TemporalBoost : Boost
{
    public double duration = 60;

    /// <summary>In seconds.</summary>
    public double Duration => duration;

    private ReactiveValue<BoostsSlot.IActivationData?> Activation => BoostsSlot.Current.RecordOf(this).Activation;

    public override void Activate() =>
        Activation.Value = Activation.Value is ActivationData running && running.ExpireTime > SyncTime.Now
            ? new ActivationData
            {
                StartTime = running.StartTime,
                Duration = duration + running.Duration,
                StartedUnsynchronizedAt = running.StartedUnsynchronizedAt,
            }
            : new ActivationData
            {
                StartTime = SyncTime.Now,
                Duration = duration,
                StartedUnsynchronizedAt = TimeController.Instance.UnsynchronizedRealTime,
            };

    public override void OnActivation(BoostsSlot.IActivationData? activation)
    {
        if (activation is not ActivationData data)
            return;
        Timers.StopListenAll(Deactivate);
        data.ExpireTime.Listen(Deactivate);
    }

    public virtual void Deactivate(DateTime deactivationTime) => Activation.Value = null;

    /// <summary>One run of the boost.</summary>
    [SavedAs("TemporalActivation")]
    [JsonObject(MemberSerialization.OptIn)]
    public sealed class ActivationData : BoostsSlot.IActivationData
    {
        [JsonProperty]
        public DateTime StartTime { get; init; }

        /// <summary>In seconds.</summary>
        [JsonProperty]
        public double Duration { get; init; }

        /// <summary>The real-time counter at a start timed before the clock was synchronised; not saved.</summary>
        public double StartedUnsynchronizedAt { get; init; } = double.NaN;

        public DateTime ExpireTime => StartTime.PlusSeconds(Duration);

        internal ActivationData Corrected(ClockCorrection correction) =>
            new() { StartTime = correction.Correct(StartTime, StartedUnsynchronizedAt), Duration = Duration };
    }
}
