namespace Core.Time;

/// <summary>Alarms in synchronised time. They are not saved, and none rings before the clock is synchronised.</summary>
public static class Timers
{
    private const double ShortestWaitSeconds = 0.25;
    private const double LongestWaitSeconds = 10;

    private static Schedule State => PerRun<Schedule>.Value;

    /// <summary>Calls back once, with the current time, when the moment has come; never before the next frame.</summary>
    public static void Listen(this DateTime time, Action<DateTime> callback)
    {
        var state = State;
        state.callbacks.Insert(state.callbacks.FindLastIndex(entry => entry.Moment <= time) + 1, new Entry(time, callback));
        state.processCancellationTokenSource?.Cancel();
        state.processCancellationTokenSource = new CancellationTokenSource();
        state.process = ProcessAsync(state.callbacks, state.processCancellationTokenSource.Token);
        state.process.Forget();
    }

    public static void StopListenAll(Action<DateTime> callback) => State.callbacks.RemoveAll(entry => entry.Callback == callback);

    private static async Task ProcessAsync(List<Entry> callbacks, CancellationToken cancellation)
    {
        await Wait.NextFrame(cancellation);
        while (!cancellation.IsCancellationRequested && callbacks is [var first, ..])
        {
            var secondsLeft = (first.Moment - SyncTime.Now).TotalSeconds;
            if (!SyncTime.IsSynced)
            {
                await Wait.For(SyncTime.OnSync, cancellation);
            }
            else if (secondsLeft > 0)
            {
                await Wait.RealSeconds(Math.Clamp(secondsLeft, ShortestWaitSeconds, LongestWaitSeconds), cancellation);
            }
            else
            {
                Log.Guard(() => first.Callback(SyncTime.Now));
                callbacks.Remove(first);
            }
        }
    }

    // A class, so that the entry that was called is the one removed even when its callback has added an equal one.
    private sealed class Entry(DateTime moment, Action<DateTime> callback)
    {
        public DateTime Moment => moment;

        public Action<DateTime> Callback => callback;
    }

    private sealed class Schedule
    {
        public readonly List<Entry> callbacks = [];
        public CancellationTokenSource? processCancellationTokenSource;
        public Task? process;
    }
}
