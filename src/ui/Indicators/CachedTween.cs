using Engine.Tweens;

namespace UI.Indicators;

/// <summary>Holds one tween at a time. It is a reference type, because the running tween must reach its holder when it ends.</summary>
public sealed class CachedTween
{
    private TweenSequence? cache;

    public void Replace(Tween tween, bool completePrevious)
    {
        cache?.Kill(completePrevious);
        cache = Tween.Sequence().Append(tween);
        cache.OnKill(Forget);
    }

    public void Forget() => cache = null;
}
