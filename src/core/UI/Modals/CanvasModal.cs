using Brimlock.Helpers.Events;
using Engine.UI;

namespace Core.UI.Modals;

/// <summary>A screen with its own canvas, which is in the modal stack from its first frame until it is destroyed.</summary>
public abstract class CanvasModal<T> : SceneComponent, IModal where T : CanvasModal<T>
{
    public BlockingGroup? modalGroup;

    private Canvas? canvas;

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

    public bool IsInteractable
    {
        get => Group?.BlocksRaycasts ?? true;
        set
        {
            if (Group is { } group)
                group.BlocksRaycasts = value;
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

    public void Hide()
    {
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

    /// <summary>Starts a closing animation that will destroy the modal; false when it has none.</summary>
    protected virtual bool TryHideAnimated() => false;

    protected virtual void OnWillHide()
    {
    }

    protected override void OnCreated() => canvas = SceneObject.Require<Canvas>();

    protected override void OnFirstFrame()
    {
        Modal.PushTop(this);
        OnShow.Raise((T)this);
    }

    protected override void OnDestroyed()
    {
        Modal.Pop(this);
        OnHide.Raise((T)this);
        OnHidden.Raise();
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
