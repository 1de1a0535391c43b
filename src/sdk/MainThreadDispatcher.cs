namespace Brimlock;

/// <summary>Starts routines and actions on the main thread for callers on any thread.</summary>
public sealed class MainThreadDispatcher : SceneComponent
{
    public static MainThreadDispatcher Instance =>
        State.Instance ?? World.Find<MainThreadDispatcher>() ?? KeptObject.With<MainThreadDispatcher>();

    private static Shared State => PerRun<Shared>.Value;

    public void Enqueue(IEnumerator<Pause> routine)
    {
        lock (State.Queue)
            State.Queue.Enqueue(() => this.Play(routine));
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
        lock (State.Queue)
        {
            while (State.Queue.TryDequeue(out var action))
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
