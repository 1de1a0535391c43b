namespace Engine.Tweens;

/// <summary>An animator with one state per trigger: firing a trigger plays the clip of that name.</summary>
public sealed class TriggerAnimator(params Clip[] states) : ClipPlayer(states)
{
    public void Fire(string trigger) => Play(trigger);
}
