/*
 * Checks that work queued from a bare thread waits for the host's steps and then runs exactly
 * once, on the thread that made the app.
 */
using Brimlock;

namespace Tests.SdkTests;

public class MainThreadTests
{
    [Fact]
    public void The_dispatcher_carries_work_from_a_thread_of_no_run_to_the_main_thread()
    {
        using var app = new TestApp();
        var (mainThread, threads) = (Environment.CurrentManagedThreadId, new List<int>());
        var dispatcher = MainThreadDispatcher.Instance;

        BareThread.Run(() => dispatcher.Enqueue(() => threads.Add(Environment.CurrentManagedThreadId)));
        app.Host.Step(2);

        Assert.Equal([mainThread], threads);
    }
}
