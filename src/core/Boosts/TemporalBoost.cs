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

    public override void Activate()
    {
        var now = TimeController.Instance.UnsynchronizedRealTime;
        Activation.Value = Activation.Value is ActivationData running && running.ExpireTime > SyncTime.Now
            ? new ActivationData
            {
                StartTime = running.StartTime,
                Duration = duration + running.Duration,
                StartedUnsynchronizedAt = running.StartedUnsynchronizedAt,
                // A boost started in an earlier run, which the clock that stands still takes for running, may in truth
                // have ended: the synchronisation tells.
                ExtendedUnsynchronizedAt = double.IsNaN(running.StartedUnsynchronizedAt)
                    && double.IsNaN(running.ExtendedUnsynchronizedAt) ? now : running.ExtendedUnsynchronizedAt,
                EarlierDuration = double.IsNaN(running.ExtendedUnsynchronizedAt) ? running.Duration : running.EarlierDuration,
            }
            : new ActivationData { StartTime = SyncTime.Now, Duration = duration, StartedUnsynchronizedAt = now };
    }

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

        /// <summary>
        /// The real-time counter when a run started in an earlier run was first extended before the clock was
        /// synchronised; not saved.
        /// </summary>
        public double ExtendedUnsynchronizedAt { get; init; } = double.NaN;

        /// <summary>In seconds, the length of that earlier run before the extensions; not saved.</summary>
        public double EarlierDuration { get; init; }

        public DateTime ExpireTime => StartTime.PlusSeconds(Duration);

        /// <summary>
        /// An extension made while the clock stood still adds its length to the earlier run if that was still running
        /// at the true time of the extension, and starts anew from then if not.
        /// </summary>
        internal ActivationData Corrected(ClockCorrection correction)
        {
            var start = correction.Correct(StartTime, StartedUnsynchronizedAt);
            if (double.IsNaN(ExtendedUnsynchronizedAt))
                return new() { StartTime = start, Duration = Duration };

            var extended = correction.Correct(correction.Frozen, ExtendedUnsynchronizedAt);
            return start.PlusSeconds(EarlierDuration) > extended
                ? new() { StartTime = start, Duration = Duration }
                : new() { StartTime = extended, Duration = Duration - EarlierDuration };
        }
    }
}
