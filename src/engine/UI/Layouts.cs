namespace Engine.UI;

/// <summary>Measures rects, and lays out again at the end of each frame whatever has changed in it.</summary>
public static class Layouts
{
    private static Shared State => PerRun<Shared>.Value;

    public static float PreferredWidth(UIRect rect) => rect.Sizing.Width ?? rect.SceneObject.Get<ILayoutSource>()?.PreferredWidth ?? 0f;

    public static float PreferredHeight(UIRect rect, float width) =>
        rect.Sizing.Height ?? rect.SceneObject.Get<ILayoutSource>()?.PreferredHeight(width) ?? 0f;

    /// <summary>Tells that a rect's content has changed.</summary>
    public static void MarkDirty(UIRect rect)
    {
        if (!rect.SceneObject.IsActiveInScene)
            return;

        // The change reaches up as far as a parent's layout depends on its child's content.
        while (rect.Sizing is { Floats: false } and not { Width: not null, Height: not null }
            && rect.ParentRect?.SceneObject.Get<LayoutGroup>() != null)
        {
            rect = rect.ParentRect;
        }

        if (rect.IsLayoutDirty || !HasLayout(rect))
            return;
        rect.IsLayoutDirty = true;
        State.Dirty.Add(rect);
    }

    /// <summary>Lays out a rect and everything under it at once.</summary>
    public static void RebuildNow(UIRect rect)
    {
        var state = State;
        state.Rebuilding++;
        try
        {
            Rebuild(rect);
        }
        finally
        {
            state.Rebuilding--;
        }
    }

    internal static void Resized(UIRect rect)
    {
        if (rect.SceneObject.IsActiveInScene && State.Rebuilding == 0 && HasLayout(rect))
            MarkDirty(rect);
    }

    internal static void Refresh()
    {
        Canvas.FitAllToScreen();
        var dirty = State.Dirty;
        for (var i = 0; i < dirty.Count; i++)
        {
            var isDue = dirty[i] is { IsLayoutDirty: true, SceneObject.IsActiveInScene: true };
            // Cleared first, so that a piece which changes its wishes on being resized gets another pass.
            dirty[i].IsLayoutDirty = false;
            if (isDue)
                RebuildNow(dirty[i]);
        }
        dirty.Clear();
    }

    private static bool HasLayout(UIRect rect) =>
        rect.SceneObject.Get<LayoutGroup>() != null || rect.SceneObject.Get<SizeFitter>() != null;

    private static void Rebuild(UIRect rect)
    {
        rect.SceneObject.Get<SizeFitter>()?.Fit();
        rect.SceneObject.Get<LayoutGroup>()?.Arrange();
        foreach (var child in rect.Children)
        {
            if (child is not UIRect { SceneObject.IsActive: true } childRect)
                continue;
            childRect.IsLayoutDirty = false;
            Rebuild(childRect);
        }
    }

    private sealed class Shared
    {
        public List<UIRect> Dirty { get; } = [];
        public int Rebuilding { get; set; }
    }
}
