using Engine.Interaction;

namespace Engine.Hosting;

/// <summary>
/// Runs an application without a window, on a virtual clock. File and HTTP work settles before time moves on, so the
/// same seed and the same input play the same game. From its construction on, the calling code is inside the run.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private static readonly TimeSpan WorkerPatience = TimeSpan.FromSeconds(60);

    private readonly SynchronizationContext? outerContext = SynchronizationContext.Current;
    private readonly List<LogEntry> log = [];
    private readonly VirtualClock clock;
    private readonly FrameLoop loop;
    private double realTime;
    private bool hasEnded;

    /// <summary>Pass the same <see cref="VirtualClock"/> in the settings to carry the time over a restart.</summary>
    public HeadlessHost(ContentCatalog content, HostSettings settings)
    {
        clock = settings.WallClock as VirtualClock ?? new VirtualClock();
        loop = new FrameLoop(content, settings with
        {
            WallClock = clock,
            RandomSeed = settings.RandomSeed ?? 1,
            WriteLog = settings.WriteLog + Record,
        });
    }

    /// <summary>Seconds per frame; long playthroughs go faster with fewer, longer frames.</summary>
    public double FrameTime { get; set; } = 1.0 / 60.0;

    /// <summary>Turn off to let time run on while a slow or silent server keeps a request open.</summary>
    public bool WaitsForRequests { get; set; } = true;

    /// <summary>Turn off to let frames run while a worker job is deliberately held up.</summary>
    public bool WaitsForWorkers { get; set; } = true;

    /// <summary>Everything logged since the start or the last <see cref="ClearLog"/>.</summary>
    public IReadOnlyList<LogEntry> Log
    {
        get
        {
            lock (log)
                return [.. log];
        }
    }

    public void ClearLog()
    {
        lock (log)
            log.Clear();
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Leap(TimeSpan.FromSeconds(FrameTime));
    }

    public void Advance(double seconds) => Step((int)Math.Ceiling(seconds / FrameTime - 1e-6));

    /// <summary>Steps until the condition holds, and fails if it has not within the given virtual time.</summary>
    public void AdvanceUntil(Func<bool> condition, double seconds = 60)
    {
        loop.MakeCurrent();
        for (var deadline = realTime + seconds; !condition(); Step())
        {
            if (realTime > deadline)
                throw new TimeoutException($"The condition did not come true within {seconds} s.");
        }
    }

    /// <summary>One frame that takes this long, as after the machine slept or the process was stopped.</summary>
    public void Leap(TimeSpan time)
    {
        ObjectDisposedException.ThrowIf(hasEnded, this);
        if (WaitsForWorkers && !loop.WaitForWorkers(WaitsForRequests, WorkerPatience))
            throw new TimeoutException("A worker job or a request does not end.");

        // Rounded up to whole ticks, so that a number of frames is never a hair short of the time they stand for.
        time += TimeSpan.FromTicks(1);
        clock.Advance(time);
        realTime += time.TotalSeconds;
        loop.Frame(realTime);
    }

    /// <summary>Injects input and runs the frame that takes it.</summary>
    public void Send(InputEvent input)
    {
        loop.MakeCurrent();
        Input.Send(input);
        Step();
    }

    public void Click(Vector2 position)
    {
        Send(InputEvent.Press(position));
        Send(InputEvent.Release(position));
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 6)
    {
        Send(InputEvent.Press(from));
        for (var i = 1; i <= frames; i++)
            Send(InputEvent.Move(Vector2.Lerp(from, to, (float)i / frames)));
        Send(InputEvent.Release(to));
    }

    public void SetFocused(bool focused) => loop.SetFocused(focused);

    public void SetPaused(bool paused) => loop.SetPaused(paused);

    /// <summary>Ends the run with no quit hook and no last save, as a killed process would.</summary>
    public void Kill()
    {
        hasEnded = true;
        loop.WaitForWorkers(includeRequests: false, WorkerPatience);
        SynchronizationContext.SetSynchronizationContext(outerContext);
    }

    /// <summary>An orderly quit.</summary>
    public void Dispose()
    {
        if (hasEnded)
            return;
        loop.Quit();
        Kill();
    }

    private void Record(LogEntry entry)
    {
        lock (log)
            log.Add(entry);
    }
}
