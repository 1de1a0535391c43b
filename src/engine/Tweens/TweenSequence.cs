namespace Engine.Tweens;

/// <summary>Tweens and callbacks on one timeline.</summary>
public sealed class TweenSequence : Tween
{
    private readonly List<(float Start, Tween Tween)> steps = [];
    private float duration;
    private float lastStart;

    internal TweenSequence()
    {
    }

    public override float Duration => duration;

    /// <summary>Plays a tween after everything so far.</summary>
    public TweenSequence Append(Tween tween)
    {
        lastStart = duration;
        return Join(tween);
    }

    /// <summary>Plays a tween together with the one appended last.</summary>
    public TweenSequence Join(Tween tween)
    {
        tween.IsNested = true;
        steps.Add((lastStart, tween));
        duration = Math.Max(duration, lastStart + tween.Duration);
        return this;
    }

    public TweenSequence AppendCall(Action callback) => Append(Over(0f, _ => callback()));

    private protected override void Apply(float time)
    {
        foreach (var (start, tween) in steps)
        {
            // At the end every step is finished outright: subtracting its start could round it to just short of that.
            if (IsAlive && time >= start)
                tween.Seek(time >= duration ? tween.Duration : time - start);
        }
    }

    private protected override void Killed()
    {
        foreach (var (_, tween) in steps)
            tween.Kill();
    }
}
