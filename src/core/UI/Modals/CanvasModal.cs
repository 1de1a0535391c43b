using Brimlock.Helpers.Events;
using Engine.Tweens;
using Engine.UI;

namespace Core.UI.Modals;

/// <summary>
/// A screen with its own canvas, which is in the modal stack from its first frame until it is destroyed. While a clip
/// ending in "Show" plays on it or in it (a dialog popping in, a menu's drawer sliding up), and from a hide on, it holds
/// the pointer but hears nothing: a click lands on neither what has just appeared nor what a closing modal uncovers.
/// </summary>
public abstract class CanvasModal<T> : SceneComponent, IModal where T : CanvasModal<T>
{
    private const string ShowClip = "Show";
    private const string HideClip = "Hide";

    public BlockingGroup? modalGroup;

    private Canvas? canvas;
    private bool isHiding;

    public static TypedEvent<T> OnShow => PerRun<Shared>.Value.OnShow;

    public static TypedEvent<T> OnHide => PerRun<Shared>.Value.OnHide;

    /// <summary>Raised last of all when this modal is destroyed.</summary>
    public Signal OnHidden { get; } = new();

    public Canvas Canvas => canvas ??= SceneObject.Require<Canvas>();

    public BlockingGroup? Group => modalGroup ??= SceneObject.Get<BlockingGroup>();

    public int Order
    {
        get => Canvas.SortingOrder;
        set => Canvas.SortingOrder = value;
    }

    /// <summary>Whether the pointer reaches the modal's pieces; either way it goes no further down.</summary>
    public bool IsInteractable
    {
        get => Group?.Interactable ?? true;
        set
        {
            if (Group is { } group)
                group.Interactable = value;
            else
                Log.Warning($"{Name} has no raycast-blocking group to control it");
        }
    }

    /// <summary>Opens the template at this type's resource path, or the one of another name beside it.</summary>
    public static T? Instantiate(string? customName = null)
    {
        var path = PathOf(customName);
        if (ResourceStore.Load<Template<T>>(path) is { } template)
            return template.Instantiate();
        Log.Error($"There is no {typeof(T).FullName} at {path}");
        return null;
    }

    /// <summary>Closes the modal; a modal that is already closing goes on as it is.</summary>
    public void Hide()
    {
        if (isHiding)
            return;
        isHiding = true;
        var animated = TryHideAnimated();
        OnWillHide();
        if (animated)
            IsInteractable = false;
        else
            SceneObject.Destroy();
    }

    /// <summary>Lays the modal out again, innermost first, once freshly added content has had its first frame.</summary>
    public void RebuildLayout() => RebuildLayoutAsync().Forget();

    protected static string PathOf(string? customName)
    {
        var path = ContentCatalog.PathOf(typeof(T));
        return string.IsNullOrWhiteSpace(customName) ? path : path[..(path.LastIndexOf('/') + 1)] + customName;
    }

    /// <summary>Plays the clip ending in "Hide" and destroys the modal after it; false when there is no such clip.</summary>
    protected virtual bool TryHideAnimated()
    {
        if (SceneObject.Get<ClipPlayer>() is not { } player || ClipEndingIn(player, HideClip) is not { } clip)
            return false;
        player.Play(clip.Name);
        this.CallAfter(clip.Length - Clock.SmoothDeltaTime, SceneObject.Destroy);
        return true;
    }

    protected virtual void OnWillHide()
    {
    }

    protected override void OnCreated() => canvas = SceneObject.Require<Canvas>();

    protected override void OnFirstFrame()
    {
        Modal.PushTop(this);
        HearNothingWhileOpening();
        OnShow.Raise((T)this);
    }

    protected override void OnDestroyed()
    {
        Modal.Pop(this);
        OnHide.Raise((T)this);
        OnHidden.Raise();
    }

    private static Clip? ClipEndingIn(ClipPlayer player, string suffix)
    {
        foreach (var clip in player.Clips)
        {
            if (clip.Name.EndsWith(suffix, StringComparison.Ordinal))
                return clip;
        }
        return null;
    }

    private static void RebuildChildrenFirst(UIRect rect)
    {
        foreach (var child in rect.Children)
        {
            if (child is UIRect childRect)
                RebuildChildrenFirst(childRect);
        }
        Layouts.RebuildNow(rect);
    }

    private void HearNothingWhileOpening()
    {
        if (Group == null)
            return;

        foreach (var player in SceneObject.FindAllBelow<ClipPlayer>(includeInactive: true))
        {
            if (ClipEndingIn(player, ShowClip) is not { } opening)
                continue;
            // A menu that comes back from under another one plays its opening again.
            this.Listen(player.OnStarted, clip => IsInteractable &= clip != opening);
            this.Listen(player.OnFinished, clip => IsInteractable |= clip == opening && !isHiding);
            if (player.Playing == opening)
                IsInteractable = false;
        }
    }

    private async Task RebuildLayoutAsync()
    {
        await Wait.NextFrame(Destroyed);
        await Wait.NextFrame(Destroyed);
        RebuildChildrenFirst(UIRect);
    }

    private sealed class Shared
    {
        public TypedEvent<T> OnShow { get; } = new();
        public TypedEvent<T> OnHide { get; } = new();
    }
}
