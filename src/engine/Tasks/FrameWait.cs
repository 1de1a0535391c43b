using System.Runtime.CompilerServices;

namespace Engine.Tasks;

/// <summary>An awaitable pause that ends in a later frame. Awaiting one allocates nothing.</summary>
public readonly struct FrameWait : ICriticalNotifyCompletion
{
    // Frame times are summed in floating point; without this a wait of whole frames could end one frame late.
    private const double Tolerance = 1e-6;

    private readonly long startFrame;
    private readonly double gameTime;
    private readonly double realTime;
    private readonly CancellationToken cancellation;

    internal FrameWait(FramePhase phase, double gameSeconds, double realSeconds, CancellationToken cancellation)
    {
        Phase = phase;
        startFrame = Clock.FrameCount;
        gameTime = Clock.GameTime + gameSeconds - Tolerance;
        realTime = Clock.RealTime + realSeconds - Tolerance;
        this.cancellation = cancellation;
    }

    public bool IsCompleted => cancellation.IsCancellationRequested;

    internal FramePhase Phase { get; }

    public FrameWait GetAwaiter() => this;

    public void GetResult() => cancellation.ThrowIfCancellationRequested();

    public void OnCompleted(Action continuation) => UnsafeOnCompleted(continuation);

    public void UnsafeOnCompleted(Action continuation) => Scheduler.Current.Add(this, continuation);

    internal bool IsOver(long frame, double gameNow, double realNow) =>
        IsCompleted || (frame > startFrame && gameNow >= gameTime && realNow >= realTime);
}
