namespace Engine.Tasks;

/// <summary>
/// Runs blocking work off the main thread; the awaiting code continues on it. Unlike a bare pool task, the host knows
/// of the job: a quit waits for it, and so does the virtual clock.
/// </summary>
public static class Worker
{
    public static Task<T> Run<T>(Func<T> job) => AppRun.Current.MainThread.Offload(() => Task.FromResult(job()), isRequest: false);

    public static Task Run(Action job) => Run(() =>
    {
        job();
        return true;
    });

    /// <summary>
    /// Makes work on a thread of someone else's, such as an outside service's report, known to the host as a job until
    /// the handle is disposed, which may be done on any thread.
    /// </summary>
    public static IDisposable Expect() => AppRun.Current.MainThread.Expect();
}
