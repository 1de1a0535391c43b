using System.Collections.Concurrent;

namespace Engine.Tasks;

/// <summary>Brings continuations back to the frame loop, and counts the work that is still out on other threads.</summary>
internal sealed class MainThread : SynchronizationContext
{
    private readonly ConcurrentQueue<Action> posted = new();
    private readonly object progress = new();
    private int jobs;
    private int requests;

    public override void Post(SendOrPostCallback d, object? state) => Post(() => d(state));

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs work on the thread pool. The task completes on the main thread, at the start of a frame.</summary>
    public Task<T> Offload<T>(Func<Task<T>> work, bool isRequest)
    {
        var completion = new TaskCompletionSource<T>();
        Count(isRequest, 1);
        Task.Run(work).ContinueWith(
            finished =>
            {
                posted.Enqueue(() => completion.SetFromTask(finished));
                Count(isRequest, -1);
            },
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
        return completion.Task;
    }

    /// <summary>Counts work on a thread that is not the pool's as a job, until the handle is disposed on any thread.</summary>
    public IDisposable Expect()
    {
        Count(isRequest: false, 1);
        return new Expected(this);
    }

    /// <summary>Runs what has been posted so far; what that posts in turn waits for the next call.</summary>
    public void RunPosted()
    {
        for (var left = posted.Count; left > 0 && posted.TryDequeue(out var action); left--)
            Log.Guard(action);
    }

    /// <summary>Blocks until no job is out; false when time ran out first.</summary>
    public bool WaitUntilIdle(bool includeRequests, TimeSpan timeout)
    {
        lock (progress)
        {
            while (jobs > 0 || (includeRequests && requests > 0))
            {
                if (!Monitor.Wait(progress, timeout))
                    return false;
            }
            return true;
        }
    }

    private void Post(Action action) => posted.Enqueue(action);

    private void Count(bool isRequest, int change)
    {
        lock (progress)
        {
            (isRequest ? ref requests : ref jobs) += change;
            Monitor.PulseAll(progress);
        }
    }

    private sealed class Expected(MainThread owner) : IDisposable
    {
        private int isDone;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref isDone, 1) == 0)
                owner.Count(isRequest: false, -1);
        }
    }
}
