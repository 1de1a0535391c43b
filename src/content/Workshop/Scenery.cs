using Engine.Rendering;

namespace Content.Workshop;

/// <summary>Shows a mesh once a worker has modelled it, so that start-up does not wait for it.</summary>
public sealed class Scenery(Mesh mesh, Material material) : SceneComponent
{
    protected override void OnCreated() => ShowAsync().Forget();

    private async Task ShowAsync()
    {
        await Worker.Run(() => mesh.Geometry);
        if (!IsDestroyed)
            Renderer.AddTo(SceneObject, mesh, material);
    }
}
