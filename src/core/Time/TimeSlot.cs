using System.Diagnostics.CodeAnalysis;
using Core.Progress;
using Core.Reactive;
using Newtonsoft.Json;

namespace Core.Time;

/// <summary>What the clock keeps between runs: when the last one ended, when the player was last seen, the timers.</summary>
public sealed class TimeSlot : Slot
{
    [JsonProperty] private readonly ReactiveValue<DateTime> lastSessionEndTime = new();
    [JsonProperty] private readonly ReactiveValue<DateTime> absenceCheckTime = new();
    [JsonProperty] private readonly ReactiveList<TimerData> timers = [];

    public ReactiveValue<DateTime> LastSessionEndTime => lastSessionEndTime;

    public ReactiveValue<DateTime> AbsenceCheckTime => absenceCheckTime;

    /// <summary>Sorted by expiry.</summary>
    public IReadOnlyList<TimerData> Timers => timers;

    public Signal<TimerData> OnTimerAdded => timers.OnItemAdded;

    public bool TryGet(string timerId, [NotNullWhen(true)] out TimerData? timer) =>
        (timer = timers.FirstOrDefault(candidate => candidate.Id == timerId)) != null;

    /// <summary>A timer that already has this id keeps its expiry.</summary>
    public TimerData AddTimer(string timerId, DateTime time)
    {
        if (TryGet(timerId, out var timer))
            return timer;

        timer = new TimerData(timerId, time);
        var index = timers.BinarySearch(timer);
        timers.Insert(index < 0 ? ~index : index, timer);
        return timer;
    }

    public void RemoveFirstTimer()
    {
        if (timers.Count > 0)
            timers.RemoveAt(0);
    }

    public void SortTimers() => timers.Sort();

    internal void RemoveTimer(TimerData timer) => timers.Remove(timer);

    /// <summary>A named timer: an id and its expiry in synchronised time.</summary>
    [SuppressMessage("Design", "CA1036", Justification = "Ordered by expiry for the list only; equality is identity.")]
    public sealed class TimerData : ReactiveRecord<TimerData>, IComparable<TimerData>
    {
        [JsonProperty] private readonly string id;
        [JsonProperty] private readonly ReactiveValue<DateTime> time;

        /// <param name="id">Null only in a damaged file; such a timer runs out unheard.</param>
        public TimerData(string? id, DateTime time)
        {
            this.id = id ?? "";
            this.time = new ReactiveValue<DateTime>(time);
            this.time.OnChanged.AddReaction(RaiseChanged);
        }

        public string Id => id;

        public ReactiveValue<DateTime> Time => time;

        public int CompareTo(TimerData? other) => other == null ? 1 : time.Value.CompareTo(other.time.Value);
    }
}
