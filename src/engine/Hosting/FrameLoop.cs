using Engine.Interaction;
using Engine.Storage;
using Engine.Tweens;
using Engine.UI;

namespace Engine.Hosting;

/// <summary>One run of the application, stepped by a host on its main thread.</summary>
public sealed class FrameLoop
{
    private const double FixedStepSeconds = 0.02;
    private static readonly TimeSpan QuitPatience = TimeSpan.FromSeconds(10);

    private readonly AppRun run;
    private double nextFixedStep;
    private bool hasQuit;

    /// <summary>Runs the start hooks and opens the first scene.</summary>
    public FrameLoop(ContentCatalog content, HostSettings settings)
    {
        run = new AppRun(content, settings);
        run.MakeCurrent();
        foreach (var hook in content.StartHooks)
            Log.Guard(hook);
        if (content.FirstScene is { } scene)
            SceneLoader.Load(scene);
    }

    /// <summary>Runs one frame, up to but not including drawing.</summary>
    /// <param name="realTime">Real seconds since the start.</param>
    public void Frame(double realTime)
    {
        run.MakeCurrent();
        var (world, scheduler) = (World.Current, Scheduler.Current);

        Clock.Advance(realTime);
        Input.Dispatch();
        run.MainThread.RunPosted();
        if (Clock.GameTime >= nextFixedStep)
        {
            nextFixedStep = (Math.Floor(Clock.GameTime / FixedStepSeconds) + 1) * FixedStepSeconds;
            scheduler.ResumeWaits(FramePhase.FixedStep);
        }
        world.RunFirstFrames();
        world.RunFrameHooks(Hook.Frame);
        scheduler.ResumeWaits(FramePhase.Update);
        scheduler.StepRoutines();
        // Nothing is drawn before its first-frame hook has dressed it, so what this frame made gets its turn now.
        world.RunFirstFrames();
        Tween.AdvanceAll();
        world.RunFrameHooks(Hook.LateFrame);
        world.DestroyDoomed();
        Layouts.Refresh();
        PerRun<PreferenceFile>.Value.SaveIfDue();
    }

    /// <summary>Puts the calling thread inside this run. A host may hand the run to another thread between frames.</summary>
    public void MakeCurrent() => run.MakeCurrent();

    public void SetFocused(bool focused) => World.Broadcast(focused ? Hook.FocusGained : Hook.FocusLost);

    public void SetPaused(bool paused) => World.Broadcast(paused ? Hook.Paused : Hook.Resumed);

    /// <summary>An orderly quit: the components' quit hooks, then the final steps, then whatever is still being written.</summary>
    public void Quit()
    {
        if (hasQuit)
            return;
        hasQuit = true;

        run.MakeCurrent();
        World.Broadcast(Hook.Quit);
        var finishing = FinishAsync();
        var deadline = Environment.TickCount64 + QuitPatience.TotalMilliseconds;
        while (WaitForWorkers(includeRequests: false, QuitPatience) && !finishing.IsCompleted && Environment.TickCount64 < deadline)
            run.MainThread.RunPosted();
        if (!finishing.IsCompleted)
            Log.Error("App: quitting before the last writes have finished");
    }

    internal bool WaitForWorkers(bool includeRequests, TimeSpan timeout) => run.MainThread.WaitUntilIdle(includeRequests, timeout);

    private static async Task FinishAsync()
    {
        foreach (var step in App.FinalSteps.Append(PerRun<PreferenceFile>.Value.SaveLastAsync).ToArray())
        {
            try
            {
                await step();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}
