using Engine.Rendering;

namespace Content.Kit;

/// <summary>
/// Glides the camera's frame into this rect while it is the one enabled last. The frame is the largest square that
/// fits, so that a subject's field of view holds whatever shape the window is given.
/// </summary>
public sealed class CameraFraming : SceneComponent
{
    private const float Rate = 6f;

    private static Shared State => PerRun<Shared>.Value;

    protected override void OnEnabled() => State.Enabled.Add(this);

    protected override void OnDisabled() => State.Enabled.Remove(this);

    protected override void OnLateFrame()
    {
        var state = State;
        if (state.Enabled[^1] != this || Camera.Main is not { } camera)
            return;

        var room = UIRect.ScreenRect;
        var target = Rect.Around(room.Center, new Vector2(Math.Max(Math.Min(room.Width, room.Height), 1f)));
        var share = state.ScreenSize == Screen.Size ? Scalar.Approach(Rate, Clock.DeltaTime) : 1f;
        state.ScreenSize = Screen.Size;
        camera.Viewport = new Rect(
            Vector2.Lerp(camera.Viewport.Min, target.Min / Screen.Size, share),
            Vector2.Lerp(camera.Viewport.Max, target.Max / Screen.Size, share));
    }

    private sealed class Shared
    {
        public List<CameraFraming> Enabled { get; } = [];
        public Vector2 ScreenSize { get; set; }
    }
}
