namespace Engine.Physics;

/// <summary>A surface that <see cref="Casts"/> hit while it runs, wherever its object stands at that moment.</summary>
public abstract class Collider : SceneComponent
{
    internal static List<Collider> Running => PerRun<List<Collider>>.Value;

    /// <summary>The surface and its place in the world; no triangles when there is nothing to hit.</summary>
    internal abstract (TriangleTree? Triangles, Matrix4x4 ToWorld) Shape { get; }

    protected override void OnEnabled() => Running.Add(this);

    protected override void OnDisabled() => Running.Remove(this);
}
