/*
 * Looks up the CameraController through its own SceneObject when created.
 */
namespace UI.Cameras;

public sealed class CameraHeuristics : SceneComponent
{
    public CameraController? controller;

    protected override void OnCreated() => controller = SceneObject.Get<CameraController>();
}
