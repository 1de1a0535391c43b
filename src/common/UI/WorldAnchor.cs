using Engine.Rendering;
using Engine.UI;

namespace Common.UI;

/// <summary>Keeps a UI element over a point of the 3D world.</summary>
public sealed class WorldAnchor : SceneComponent
{
    public Transform? anchor;

    /// <summary>In the anchor's local space.</summary>
    public Vector3 anchorOffset;

    /// <summary>In the parent rect's local space.</summary>
    public Vector3 canvasOffset;

    private Canvas? canvas;

    /// <summary>The component is enabled exactly when it has an anchor.</summary>
    public Transform? Anchor
    {
        get => anchor;
        set
        {
            anchor = value;
            Enabled = (value?.SceneObject).IsAlive();
        }
    }

    // Late, so that the camera has made its own late move and the element does not trail it by a frame.
    public override int ExecutionOrder => 100;

    protected override void OnEnabled() => canvas = null;

    protected override void OnParentChanged() => canvas = null;

    protected override void OnLateFrame()
    {
        canvas ??= SceneObject.FindAbove<Canvas>()?.Root;
        if (anchor is not { SceneObject.IsDestroyed: false } || canvas == null || Camera.Main is not { } camera)
        {
            Enabled = false;
            return;
        }
        if (canvas.Mode != CanvasMode.ScreenSpaceOverlay)
            throw new NotImplementedException($"Render mode {canvas.Mode} not implemented");

        var offset = Transform.Parent?.ToWorldVector(canvasOffset) ?? canvasOffset;
        Transform.WorldPosition = camera.WorldToScreenPoint(anchor.ToWorldPoint(anchorOffset)) + offset;
    }
}
