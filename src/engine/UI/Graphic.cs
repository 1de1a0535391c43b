using Engine.Rendering;

namespace Engine.UI;

/// <summary>Something drawn in a UI rect. Its vertices are rebuilt only when they are needed and something has changed.</summary>
public abstract class Graphic : SceneComponent
{
    private VertexStream? stream;
    private (float PixelsPerUnit, int AtlasGeneration)? builtFor;

    public Color Color
    {
        get;
        set => Change(ref field, value);
    } = Color.White;

    /// <summary>Whether the pointer can hit the graphic's rect.</summary>
    public bool IsPointerTarget { get; set; }

    public Canvas? Canvas => SceneObject.FindAbove<Canvas>();

    /// <summary>The scale of the graphic's canvas; 1 without one.</summary>
    public float PixelsPerUnit => Canvas?.ScaleFactor ?? 1f;

    /// <summary>Whether the local origin is moved onto a whole pixel for drawing, which keeps fine detail sharp.</summary>
    public virtual bool SnapsToPixels => false;

    /// <summary>The up-to-date vertices, effects applied.</summary>
    public VertexStream Stream => StreamAt(PixelsPerUnit);

    public void MarkDirty() => builtFor = null;

    internal VertexStream StreamAt(float pixelsPerUnit)
    {
        stream ??= new VertexStream();
        var conditions = (pixelsPerUnit, Atlas.Current.Generation);
        if (builtFor == conditions)
            return stream;

        builtFor = conditions;
        stream.Clear();
        Fill(stream);
        foreach (var component in SceneObject.Components)
            (component as VertexEffect)?.Modify(stream);
        return stream;
    }

    /// <summary>Adds the graphic's triangles to an empty stream.</summary>
    protected abstract void Fill(VertexStream stream);

    protected override void OnRectResized() => MarkDirty();

    /// <summary>Stores a value that the graphic's look depends on; true when it differs from the old one.</summary>
    protected bool Change<T>(ref T member, T value)
    {
        if (EqualityComparer<T>.Default.Equals(member, value))
            return false;
        member = value;
        MarkDirty();
        return true;
    }

    /// <summary>A local rectangle moved and sized to whole pixels.</summary>
    protected Rect Snap(Rect rect)
    {
        var scale = PixelsPerUnit;
        var min = Vector2.Round(rect.Min * scale);
        return new Rect(min / scale, (min + Vector2.Round(rect.Size * scale)) / scale);
    }
}
