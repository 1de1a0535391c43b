namespace Engine.Tasks;

public static class Routines
{
    /// <summary>Runs the first step now. The routine ends when the owner's object is deactivated or destroyed.</summary>
    public static Routine Play(this SceneComponent owner, IEnumerator<Pause> steps) => new(owner, steps, needsActiveOwner: true);

    /// <summary>Calls once after some game time, even if the owner is inactive by then, but not if it is destroyed.</summary>
    public static Routine CallAfter(this SceneComponent owner, double seconds, Action call) =>
        new(owner, Once(seconds, call), needsActiveOwner: false);

    /// <summary>Calls after <paramref name="first"/> and then every <paramref name="period"/> game seconds while the owner lives.</summary>
    public static Routine CallRepeating(this SceneComponent owner, double first, double period, Action call) =>
        new(owner, Repeat(first, period, call), needsActiveOwner: false);

    private static IEnumerator<Pause> Once(double seconds, Action call)
    {
        yield return Pause.Seconds(seconds);
        call();
    }

    private static IEnumerator<Pause> Repeat(double first, double period, Action call)
    {
        for (var due = Clock.GameTime + first; ; due += period)
        {
            yield return Pause.Seconds(due - Clock.GameTime);
            Log.Guard(call);
        }
    }
}
