namespace Engine.Tweens;

/// <summary>
/// A change over game time. It starts with the next tween phase unless a sequence takes it over, and it is killed when
/// it completes, when it fails, or when the object it is tied to is destroyed.
/// </summary>
public abstract class Tween
{
    private Action? onComplete;
    private Action? onKill;
    private SceneObject? owner;
    private float elapsed;

    private protected Tween() => PerRun<Playing>.Value.Add(this);

    public abstract float Duration { get; }

    public bool IsAlive { get; private set; } = true;

    internal bool IsNested { get; set; }

    /// <summary>Feeds the eased progress, from 0 to 1, to <paramref name="apply"/>.</summary>
    public static Tween Over(float duration, Action<float> apply, Func<float, float>? ease = null) =>
        new Transition(duration, () => apply, ease);

    /// <summary>Moves a value to a target, from wherever it is when the tween starts.</summary>
    public static Tween To<T>(
        Func<T> get, Action<T> set, T target, Func<T, T, float, T> blend, float duration, Func<float, float>? ease = null)
    {
        return new Transition(duration, Begin, ease);

        Action<float> Begin()
        {
            var start = get();
            return t => set(blend(start, target, t));
        }
    }

    public static TweenSequence Sequence() => new();

    public Tween OnComplete(Action callback)
    {
        onComplete += callback;
        return this;
    }

    /// <summary>Runs however the tween ends.</summary>
    public Tween OnKill(Action callback)
    {
        onKill += callback;
        return this;
    }

    /// <summary>Kills the tween when the component's object is destroyed.</summary>
    public Tween During(SceneComponent component) => During(component.SceneObject);

    public Tween During(SceneObject sceneObject)
    {
        owner = sceneObject;
        return this;
    }

    /// <summary>Ends the tween where it stands, or at its end when <paramref name="complete"/> is set.</summary>
    public void Kill(bool complete = false)
    {
        if (complete)
            Seek(Duration);
        if (!IsAlive)
            return;

        IsAlive = false;
        Killed();
        if (onKill != null)
            Log.Guard(onKill);
    }

    internal static void AdvanceAll()
    {
        var playing = PerRun<Playing>.Value;
        var deltaTime = Clock.DeltaTime;
        for (int i = 0, count = playing.Count; i < count; i++)
        {
            if (!playing[i].IsNested)
                playing[i].Seek(playing[i].elapsed += deltaTime);
        }
        playing.RemoveAll(tween => tween.IsNested || !tween.IsAlive);
    }

    internal void Seek(float time)
    {
        if (owner is { IsDestroyed: true })
            Kill();
        if (!IsAlive)
            return;

        try
        {
            Apply(time);
            if (time < Duration || !IsAlive)
                return;
            var completed = onComplete;
            onComplete = null;
            completed?.Invoke();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
        Kill();
    }

    private protected abstract void Apply(float time);

    private protected virtual void Killed()
    {
    }

    private sealed class Playing : List<Tween>;

    private sealed class Transition(float duration, Func<Action<float>> begin, Func<float, float>? ease) : Tween
    {
        private Action<float>? apply;

        public override float Duration => duration;

        private protected override void Apply(float time) =>
            (apply ??= begin())(time >= duration ? 1f : (ease ?? Ease.OutQuad)(time / duration));
    }
}
