namespace Brimlock;

/// <summary>
/// Starts routines and actions on the main thread for callers on any thread. Take the instance on the main thread: a
/// thread that belongs to no run cannot find it, but can enqueue on it.
/// </summary>
public sealed class MainThreadDispatcher : SceneComponent
{
    private readonly Queue<Action> queue = State.Queue;

    public static MainThreadDispatcher Instance =>
        State.Instance ?? World.Find<MainThreadDispatcher>() ?? KeptObject.With<MainThreadDispatcher>();

    private static Shared State => PerRun<Shared>.Value;

    public void Enqueue(IEnumerator<Pause> routine)
    {
        lock (queue)
            queue.Enqueue(() => this.Play(routine));
    }

    public void Enqueue(Action action) => Enqueue(CallOnce(action));

    protected override void OnCreated()
    {
        if (State.Instance != null)
            return;
        State.Instance = this;
        SceneObject.KeepAcrossScenes();
    }

    protected override void OnFrame()
    {
        lock (queue)
        {
            while (queue.TryDequeue(out var action))
                action();
        }
    }

    protected override void OnDestroyed()
    {
        if (State.Instance == this)
            State.Instance = null;
    }

    private static IEnumerator<Pause> CallOnce(Action action)
    {
        action();
        yield return Pause.NextFrame;
    }

    private sealed class Shared
    {
        public Queue<Action> Queue { get; } = new();
        public MainThreadDispatcher? Instance { get; set; }
    }
}
