namespace Engine.UI;

/// <summary>Reworks the vertices of the graphic on its object, every time that graphic is rebuilt.</summary>
public abstract class VertexEffect : SceneComponent
{
    /// <summary>Called on a disabled effect too; it decides for itself.</summary>
    public abstract void Modify(VertexStream stream);

    protected override void OnEnabled() => SceneObject.Get<Graphic>()?.MarkDirty();

    protected override void OnDisabled() => SceneObject.Get<Graphic>()?.MarkDirty();
}
