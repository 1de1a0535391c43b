using Engine.Rendering;

namespace Content.Workshop;

/// <summary>
/// Has meshes modelled on a worker while the loading screen shows. The first picture waits for what is not finished by
/// then, so that nothing appears late.
/// </summary>
internal static class Scenery
{
    public static SceneObject Showing(this SceneObject piece, Mesh mesh, Material material)
    {
        Worker.Run(() => mesh.Geometry).Forget();
        return Renderer.AddTo(piece, mesh, material).SceneObject;
    }
}
