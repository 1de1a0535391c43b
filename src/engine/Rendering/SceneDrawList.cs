using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>What one viewpoint sees, as plain data in drawing order. Refilling it allocates nothing.</summary>
public sealed class SceneDrawList
{
    /// <summary>The pixels by which a footprint outgrows its corners, for the edges that multisampling smooths.</summary>
    private const float EdgePixels = 2f;

    private readonly List<DrawItem> opaque = [];
    private readonly List<DrawItem> transparent = [];
    private Matrix4x4 worldToClip;

    public Viewpoint Viewpoint { get; private set; }

    /// <summary>Nearest first, so that hidden pixels are never shaded.</summary>
    public ReadOnlySpan<DrawItem> Opaque => CollectionsMarshal.AsSpan(opaque);

    /// <summary>Farthest first.</summary>
    public ReadOnlySpan<DrawItem> Transparent => CollectionsMarshal.AsSpan(transparent);

    public void Collect(Camera camera) => Collect(camera.Viewpoint, null);

    public void Collect(IStage stage) => Collect(stage.Viewpoint, stage);

    public void Add(Geometry geometry, Material material, in Matrix4x4 localToWorld)
    {
        var bounds = geometry.Bounds.Transformed(localToWorld);
        if (material.Color.A < Scalar.Epsilon || IsOutOfSight(bounds))
            return;
        // A floor or a housing has its middle in front of much that hides it, so an opaque item goes by its far end.
        var depth = material.IsTransparent ? DepthOf(bounds.Center) : bounds.Transformed(Viewpoint.View).Max.Z;
        var item = new DrawItem(geometry, null, material, localToWorld, depth, FootprintOf(bounds));
        Insert(material.IsTransparent ? transparent : opaque, item);
    }

    /// <param name="material">An unlit or a blob material.</param>
    public void Add(DynamicMesh mesh, Material material, in Matrix4x4 localToWorld)
    {
        if (mesh.Vertices is not [var first, ..])
            return;
        var (min, max) = (first.Position, first.Position);
        foreach (ref readonly var vertex in mesh.Vertices)
            (min, max) = (Vector3.Min(min, vertex.Position), Vector3.Max(max, vertex.Position));
        var footprint = FootprintOf(Bounds.Between(min, max).Transformed(localToWorld));
        Insert(transparent, new(null, mesh, material, localToWorld, DepthOf(Vector3.Transform(first.Position, localToWorld)), footprint));
    }

    private void Collect(Viewpoint viewpoint, IStage? stage)
    {
        Viewpoint = viewpoint;
        worldToClip = viewpoint.View * viewpoint.Projection;
        opaque.Clear();
        transparent.Clear();
        foreach (var drawable in Drawable.Running)
        {
            if (drawable.Stage == stage)
                drawable.Submit(this);
        }
    }

    // Items of equal depth stay in the order they came, so that they cannot flicker.
    private void Insert(List<DrawItem> items, in DrawItem item)
    {
        var sign = items == opaque ? 1f : -1f;
        var placed = CollectionsMarshal.AsSpan(items);
        var index = placed.Length;
        while (index > 0 && placed[index - 1].Depth * sign > item.Depth * sign)
            index--;
        items.Insert(index, item);
    }

    /// <summary>
    /// The screen pixels that a box in the world can touch, edges and all: its corners on the screen, or the whole screen if
    /// one of them is not in front of the viewer.
    /// </summary>
    public static Rect FootprintOf(Bounds bounds, in Matrix4x4 worldToClip)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        var (low, size) = (bounds.Min, bounds.Size);
        for (var i = 0; i < 8; i++)
        {
            var corner = Vector4.Transform(low + size * new Vector3(i % 2, i / 2 % 2, i / 4), worldToClip);
            if (!(corner.W > Scalar.Epsilon))
                return Screen.Bounds;
            var pixel = (corner.AsVector2() / corner.W + Vector2.One) / 2f * Screen.Size;
            (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
        }
        return float.IsFinite(min.X + min.Y + max.X + max.Y) ? new Rect(min, max).Grow(EdgePixels) : Screen.Bounds;
    }

    private Rect FootprintOf(Bounds bounds) => FootprintOf(bounds, worldToClip);

    private float DepthOf(Vector3 point) => Vector3.Transform(point, Viewpoint.View).Z;

    private bool IsOutOfSight(Bounds bounds)
    {
        var columns = Matrix4x4.Transpose(worldToClip);
        foreach (var side in (ReadOnlySpan<Vector4>)[columns.X, -columns.X, columns.Y, -columns.Y, columns.Z])
        {
            var plane = columns.W + side;
            var reach = Vector3.Dot(Vector3.Abs(plane.AsVector3()), bounds.Extents);
            if (Vector4.Dot(plane, new Vector4(bounds.Center, 1f)) < -reach)
                return true;
        }
        return false;
    }
}
