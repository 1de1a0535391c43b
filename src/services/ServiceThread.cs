namespace Services;

/// <summary>
/// Gives a stand-in what a real service has of its own: delays, and reports that come from another thread. Both run on
/// the host's clock and workers, so a headless run plays the same each time. Make it on the main thread; call it on any.
/// </summary>
internal sealed class ServiceThread
{
    private readonly SynchronizationContext mainThread =
        SynchronizationContext.Current ?? throw new InvalidOperationException("A service must be made on the main thread.");

    /// <summary>Runs a job on a worker thread after some real time.</summary>
    /// <param name="before">Runs on the main thread first, for changes that the game must not see in mid-frame.</param>
    public void RunAfter(double seconds, Action job, Action? before = null) =>
        mainThread.Post(_ => RunAsync(seconds, job, before).Forget(), null);

    private static async Task RunAsync(double seconds, Action job, Action? before)
    {
        // A wait ends after the frame's hooks, so whatever the job queues is always taken in the next frame.
        await Wait.RealSeconds(seconds);
        before?.Invoke();
        await Worker.Run(job);
    }
}
