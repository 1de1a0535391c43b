using Core.UI.Modals;
using Engine.Tweens;

namespace UI.Modals;

/// <summary>
/// A modal that plays its clip ending in "Show" when made, and, as every canvas modal does, its clip ending in "Hide"
/// before it goes.
/// </summary>
public abstract class AnimatedModal<T> : CanvasModal<T> where T : AnimatedModal<T>
{
    public string? animationShow;
    public string? animationHide;

    private ClipPlayer? animation;

    /// <summary>Plays the first clip whose name ends with the given one.</summary>
    public Clip? Animate(string animationName)
    {
        var clip = animation?.Clips.FirstOrDefault(each => each.Name.EndsWith(animationName, StringComparison.Ordinal));
        if (clip != null)
            animation?.Play(clip.Name);
        return clip;
    }

    public void DestroySelf() => SceneObject.Destroy();

    /// <summary>Opens the template of this name if there is one, and else the type's default one.</summary>
    protected static T? InstantiateOwnOrDefault(string templateName) =>
        Instantiate(ResourceStore.Load<Template<T>>(PathOf(templateName)) != null ? templateName : null);

    protected override void OnCreated()
    {
        base.OnCreated();
        animation = SceneObject.Get<ClipPlayer>();
        if (animation == null)
            Log.Warning(Name + " uses AnimatedModal without Animation component");
        Animate("Show");
    }
}
