namespace Services;

/// <summary>
/// Gives a stand-in what a real service has of its own: delays, and reports that come on a thread which belongs to no
/// run, so that the SDK meets them as it meets a real service's. The host counts each report until it has ended, so a
/// headless run plays the same each time. Make it on the main thread; call it on any.
/// </summary>
internal sealed class ServiceThread
{
    private readonly SynchronizationContext mainThread =
        SynchronizationContext.Current ?? throw new InvalidOperationException("A service must be made on the main thread.");

    private readonly RunLog log = Log.ForAnyThread;

    /// <summary>Reports on a thread of the service's own after some real time.</summary>
    /// <param name="before">Runs on the main thread first, for changes that the game must not see in mid-frame.</param>
    public void ReportAfter(double seconds, Action report, Action? before = null) =>
        mainThread.Post(_ => ReportAsync(seconds, report, before).Forget(), null);

    /// <summary>Runs the service's own work, such as writing its record, on a worker after some real time.</summary>
    public void WorkAfter(double seconds, Action job) => mainThread.Post(_ => WorkAsync(seconds, job).Forget(), null);

    // A wait ends after the frame's hooks, so whatever the report or the job queues is always taken in the next frame.
    private async Task ReportAsync(double seconds, Action report, Action? before)
    {
        await Wait.RealSeconds(seconds);
        before?.Invoke();
        var inFlight = Worker.Expect();
        // Started unsafely, so that not even the run's ambient context flows into the thread.
        new Thread(() => Report(report, inFlight)) { IsBackground = true, Name = "Service report" }.UnsafeStart();
    }

    private static async Task WorkAsync(double seconds, Action job)
    {
        await Wait.RealSeconds(seconds);
        await Worker.Run(job);
    }

    private void Report(Action report, IDisposable inFlight)
    {
        try
        {
            report();
        }
        catch (Exception exception)
        {
            // As a real service does, it outlives a listener that fails.
            log.Exception(exception);
        }
        finally
        {
            inFlight.Dispose();
        }
    }
}
