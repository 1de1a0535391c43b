/*
 * Holds what is to go on at a later point of the main loop: continuations, which run once when
 * their wait is over, and routines, which are stepped until they stop running.
 */
namespace Engine.Tasks;

/// <summary>The paused tasks and routines of a run.</summary>
internal sealed class Scheduler
{
    private readonly List<(FrameWait Wait, Action Continuation)> waits = [];
    private readonly List<Routine> routines = [];

    public static Scheduler Current => PerRun<Scheduler>.Value;

    public void Add(in FrameWait wait, Action continuation) => waits.Add((wait, continuation));

    public void Add(Routine routine) => routines.Add(routine);

    public void ResumeWaits(FramePhase phase)
    {
        var (frame, gameTime, realTime) = (Clock.FrameCount, Clock.GameTime, Clock.RealTime);
        // The count is fixed first, so a wait added by a continuation is first tested in a later
        // call.
        var count = waits.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var entry = waits[i];
            if (entry.Wait.Phase == phase && entry.Wait.IsOver(frame, gameTime, realTime))
                Log.Guard(entry.Continuation);
            else
                waits[kept++] = entry;
        }
        // With 5 waits, 2 of them resumed and 1 added meanwhile, indexes 3 and 4 go and the new
        // wait moves to 3.
        waits.RemoveRange(kept, count - kept);
    }

    public void StepRoutines()
    {
        for (int i = 0, count = routines.Count; i < count; i++)
            routines[i].StepIfDue();
        routines.RemoveAll(routine => !routine.IsRunning);
    }
}
