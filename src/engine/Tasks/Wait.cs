namespace Engine.Tasks;

/// <summary>The waits of main-loop tasks. A cancelled wait throws, which ends its task without a log line.</summary>
public static class Wait
{
    public static FrameWait NextFrame(CancellationToken cancellation = default) => new(FramePhase.Update, 0, 0, cancellation);

    public static FrameWait FixedStep(CancellationToken cancellation = default) => new(FramePhase.FixedStep, 0, 0, cancellation);

    public static FrameWait GameSeconds(double seconds, CancellationToken cancellation = default) =>
        new(FramePhase.Update, seconds, 0, cancellation);

    public static FrameWait RealSeconds(double seconds, CancellationToken cancellation = default) =>
        RealSeconds(seconds, FramePhase.Update, cancellation);

    public static FrameWait RealSeconds(double seconds, FramePhase phase, CancellationToken cancellation = default) =>
        new(phase, 0, seconds, cancellation);

    /// <summary>Tests the condition now and then once per frame.</summary>
    public static async Task Until(Func<bool> condition, CancellationToken cancellation = default)
    {
        while (!condition())
            await NextFrame(cancellation);
    }

    /// <summary>Waits for the next raise of an event; the awaiting code continues inside that raise.</summary>
    public static async Task For(SignalBase signal, CancellationToken cancellation = default)
    {
        var raised = new TaskCompletionSource();
        using var subscription = signal.Subscribe(() => raised.TrySetResult());
        using var registration = cancellation.Register(() => raised.TrySetCanceled(cancellation));
        await raised.Task;
    }

    /// <summary>Lets a task run on unwatched; its failure goes to the log.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
            // Cancellation is how tasks end with their owner.
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
