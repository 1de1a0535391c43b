/*
 * Steps an iterator once on creation and then, through the scheduler, whenever its last yielded
 * pause is over. IsRunning is worked out anew at each check, so the owner's end stops the routine
 * without a call to Stop.
 */
namespace Engine.Tasks;

/// <summary>An iterator that the frame loop steps on behalf of a component. A failure is logged and ends it.</summary>
public sealed class Routine
{
    private readonly SceneComponent owner;
    private readonly IEnumerator<Pause> steps;
    private readonly int? ownerDeactivations;
    private FrameWait sleep;
    private bool hasEnded;

    internal Routine(SceneComponent owner, IEnumerator<Pause> steps, bool needsActiveOwner)
    {
        this.owner = owner;
        this.steps = steps;
        // A count outlasts reactivation: a routine begun at 2 has ended once the count reads 3,
        // even if the object is active again.
        ownerDeactivations = needsActiveOwner ? owner.SceneObject.Deactivations : null;
        hasEnded = needsActiveOwner && !owner.SceneObject.IsActiveInScene;
        if (IsRunning)
            Step();
        // The first step may already have finished, failed or deactivated the owner.
        if (IsRunning)
            Scheduler.Current.Add(this);
    }

    public bool IsRunning =>
        !hasEnded && !owner.IsDestroyed && (ownerDeactivations == null || ownerDeactivations == owner.SceneObject.Deactivations);

    public void Stop() => hasEnded = true;

    internal void StepIfDue()
    {
        if (IsRunning && sleep.IsOver(Clock.FrameCount, Clock.GameTime, Clock.RealTime))
            Step(steps.Current.Condition);
    }

    private void Step(Func<bool>? condition = null)
    {
        try
        {
            // The sleep stays over, so an unmet condition is asked again at the next check.
            if (condition?.Invoke() == false)
                return;
            if (steps.MoveNext())
                sleep = Wait.GameSeconds(steps.Current.GameSeconds);
            else
                Stop();
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception);
        }
    }
}
