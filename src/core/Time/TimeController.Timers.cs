namespace Core.Time;

// Named timers: saved countdowns whose listeners belong to the id, and so outlive each timer of that id.
public sealed partial class TimeController
{
    private const double RemainTickSeconds = 1;

    private readonly Dictionary<string, Timer> timers = [];
    private readonly Dictionary<string, Signal<TimeSpan>> bufferCallbacksRemain = [];
    private readonly Dictionary<string, Signal> bufferCallbacksExpire = [];
    private CancellationTokenSource? timerCheckCancellation;
    private Task? remainChecker;

    // Timers made against the clock that stood still, with the real-time counter at their making.
    private readonly Dictionary<TimeSlot.TimerData, double> timersMadeUnsynchronized = [];

    /// <summary>A timer that already has this id keeps its expiry.</summary>
    public void CreateTimer(string timerId, TimeSpan defaultDelay = default)
    {
        var isNew = !Slot.TryGet(timerId, out _);
        var timer = Slot.AddTimer(timerId, Now.PlusSeconds(defaultDelay.TotalSeconds));
        if (isNew && !IsSynchronized)
            timersMadeUnsynchronized[timer] = Clock.RealTime;
    }

    /// <summary>Raises the listener every second with the time left, and at once with zero when there is no such timer.</summary>
    public Subscription ListenTimerRemain(string timerId, Signal<TimeSpan> listener)
    {
        void Tell(TimeSpan remain) => Log.Guard(() => listener.Raise(remain));
        return Listen(timerId, () => ListenersOf(bufferCallbacksRemain, timerId).Subscribe(Tell), () => Tell(TimeSpan.Zero));
    }

    /// <summary>Raises the listener at each expiry, and at once when there is no such timer.</summary>
    public Subscription ListenTimerExpire(string timerId, Signal listener)
    {
        void Tell() => Log.Guard(listener.Raise);
        return Listen(timerId, () => ListenersOf(bufferCallbacksExpire, timerId).Subscribe(Tell), Tell);
    }

    private static T ListenersOf<T>(Dictionary<string, T> buffers, string timerId) where T : new() =>
        buffers.TryGetValue(timerId, out var listeners) ? listeners : buffers[timerId] = new T();

    private static async Task WaitForFixedStepAndUpdateAsync(CancellationToken cancellation = default)
    {
        await Wait.FixedStep(cancellation);
        await Wait.NextFrame(cancellation);
    }

    private Subscription Listen(string timerId, Func<Subscription> subscribe, Action tellExpired)
    {
        if (timers.ContainsKey(timerId))
        {
            CheckTimersRemain();
            return subscribe();
        }

        var subscription = subscribe();
        tellExpired();
        return subscription;
    }

    private void InitTimers()
    {
        Slot.OnTimerAdded.AddListener(AddTimer);
        Slot.OnTimerAdded.AddReaction(CheckTimersRemain);
        foreach (var record in Slot.Timers)
            AddTimer(record);
    }

    private void AddTimer(TimeSlot.TimerData record)
    {
        var timer = timers[record.Id] = new Timer(record);
        timer.OnRemain.AddListener(ListenersOf(bufferCallbacksRemain, record.Id).Raise);
        timer.OnExpire.AddListener(ListenersOf(bufferCallbacksExpire, record.Id).Raise);
        ResetTimersCheck();
    }

    /// <summary>Once the clock is right, no timer has more left than its own length.</summary>
    private void CorrectTimers(ClockCorrection correction)
    {
        foreach (var timer in Slot.Timers)
        {
            var madeAt = timersMadeUnsynchronized.GetValueOrDefault(timer, double.NaN);
            timer.Time.Value = correction.Correct(timer.Time.Value, madeAt);
        }
        timersMadeUnsynchronized.Clear();
        Slot.SortTimers();
    }

    private void ResetTimersCheck()
    {
        timerCheckCancellation?.Cancel();
        timerCheckCancellation = new CancellationTokenSource();
        ExpireTimersAsync(timerCheckCancellation.Token).Forget();
    }

    private async Task ExpireTimersAsync(CancellationToken cancellation)
    {
        await WaitForFixedStepAndUpdateAsync(cancellation);
        while (Slot.Timers.Count > 0)
        {
            Slot.SortTimers();
            var now = Now;
            while (Slot.Timers is [var first, ..] && first.Time.Value <= now)
                Expire(first);
            if (Slot.Timers is [var next, ..])
                await Wait.RealSeconds((next.Time.Value - now).TotalSeconds, FramePhase.FixedStep, cancellation);
        }
    }

    // The timer still exists while its listeners run, so none of them can start another of the same id.
    // One of another id may land before it in the list, which is why it is not simply the first that goes.
    private void Expire(TimeSlot.TimerData record)
    {
        timers.GetValueOrDefault(record.Id)?.OnExpire.Raise();
        timers.Remove(record.Id);
        Slot.RemoveTimer(record);
    }

    private void CheckTimersRemain()
    {
        if (remainChecker is not { IsCompleted: false })
            (remainChecker = TickRemainAsync()).Forget();
        ReportRemain();
    }

    private async Task TickRemainAsync()
    {
        await WaitForFixedStepAndUpdateAsync();
        while (timers.Count > 0)
        {
            ReportRemain();
            await Wait.RealSeconds(RemainTickSeconds, FramePhase.FixedStep);
        }
    }

    private void ReportRemain()
    {
        var now = Now;
        foreach (var timer in timers.Values.ToArray())
            timer.OnRemain.Raise(timer.Data.Time.Value - now);
    }

    /// <summary>The run-time companion of a saved timer. At its expiry the time left is reported as zero first.</summary>
    private sealed class Timer
    {
        public Timer(TimeSlot.TimerData data)
        {
            Data = data;
            OnExpire.AddListener(() => OnRemain.Raise(TimeSpan.Zero));
        }

        public TimeSlot.TimerData Data { get; }

        public Signal OnExpire { get; } = new();

        public Signal<TimeSpan> OnRemain { get; } = new();
    }
}
