namespace Engine.UI;

/// <summary>
/// A rectangle placed by anchors on its parent's rectangle, y up. A new one fills its parent. Under a canvas, world
/// space is the screen in pixels.
/// </summary>
public sealed class UIRect : Transform
{
    private Vector2 anchorMin = Vector2.Zero;
    private Vector2 anchorMax = Vector2.One;
    private Vector2 pivot = new(0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta;
    private Sizing sizing;

    internal UIRect()
    {
    }

    /// <summary>The lower left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Set(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Set(ref anchorMax, value);
    }

    /// <summary>The local origin, as a fraction of the own rectangle.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => Set(ref pivot, value);
    }

    /// <summary>The pivot's offset from its place between the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => Set(ref anchoredPosition, value);
    }

    /// <summary>How much larger the rectangle is than the space between its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Set(ref sizeDelta, value);
    }

    /// <summary>What the rect asks of the layout group above it.</summary>
    public Sizing Sizing
    {
        get => sizing;
        set
        {
            sizing = value;
            Layouts.MarkDirty(ParentRect ?? this);
        }
    }

    /// <summary>Multiplies the colours of everything drawn from here down.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>From 0 to 1, how far the colours of everything drawn from here down are drained to grey.</summary>
    public float Greyness { get; set; }

    /// <summary>The rectangle in local space.</summary>
    public Rect Rect { get; private set; }

    public Vector2 Size => Rect.Size;

    public UIRect? ParentRect => Parent as UIRect;

    /// <summary>The box around the rectangle in screen pixels.</summary>
    public Rect ScreenRect
    {
        get
        {
            var box = new Bounds(new Vector3(Rect.Center, 0f), new Vector3(Size, 0f)).Transformed(LocalToWorld);
            return Rect.Around(box.Center.AsVector2(), box.Size.AsVector2());
        }
    }

    public override Vector3 LocalPosition
    {
        get => base.LocalPosition;
        set => AnchoredPosition = value.AsVector2() - AnchorPoint;
    }

    internal bool IsLayoutDirty { get; set; }

    private Vector2 AnchorSpan => (ParentRect?.Size ?? Vector2.Zero) * (anchorMax - anchorMin);

    private Vector2 AnchorPoint =>
        ParentRect is { } parent ? parent.Rect.Min + parent.Size * Vector2.Lerp(anchorMin, anchorMax, pivot) : Vector2.Zero;

    public Vector2 FromScreen(Vector2 point) => ToLocalPoint(new Vector3(point, 0f)).AsVector2();

    /// <summary>Sets the extent along one axis, keeping the anchors.</summary>
    public void SetSize(Axis axis, float extent) => SizeDelta = sizeDelta.WithElement((int)axis, extent - AnchorSpan[(int)axis]);

    /// <summary>Pins the rect to one point of its parent, with a size of its own.</summary>
    public void Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        (anchorMin, anchorMax, anchoredPosition, sizeDelta) = (anchor, anchor, position, size);
        Refresh();
    }

    internal override void ChildrenChanged() => Layouts.MarkDirty(this);

    private protected override void ParentChanged() => Refresh();

    private void Set(ref Vector2 member, Vector2 value)
    {
        if (member == value)
            return;
        member = value;
        Refresh();
    }

    private void Refresh()
    {
        base.LocalPosition = new Vector3(AnchorPoint + anchoredPosition, 0f);
        var size = Vector2.Max(AnchorSpan + sizeDelta, Vector2.Zero);
        var rect = new Rect(-size * pivot, size - size * pivot);
        if (rect == Rect)
            return;

        Rect = rect;
        foreach (var child in Children)
            (child as UIRect)?.Refresh();
        Layouts.Resized(this);
        SceneObject.Notify(Hook.RectResized);
    }
}
