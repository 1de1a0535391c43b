using System.Runtime.ExceptionServices;

namespace Tests.SdkTests;

/// <summary>A thread such as outside services call back on: it belongs to no run, and knows nothing of the test's.</summary>
internal static class BareThread
{
    /// <summary>Returns once the work has run there; what failed there fails here.</summary>
    public static void Run(Action work)
    {
        ExceptionDispatchInfo? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                work();
            }
            catch (Exception exception)
            {
                failure = ExceptionDispatchInfo.Capture(exception);
            }
        });
        // Started unsafely, so that not even the run's ambient context reaches the thread.
        thread.UnsafeStart();
        thread.Join();
        failure?.Throw();
    }
}
