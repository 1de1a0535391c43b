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
}
