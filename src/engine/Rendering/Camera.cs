namespace Engine.Rendering;

/// <summary>Looks along its object's forward axis. The one enabled last is the main camera, which fills the window.</summary>
public sealed class Camera : SceneComponent
{
    public static Camera? Main => Running is [.., var last] ? last : null;

    /// <summary>Degrees from the bottom to the top of the <see cref="Viewport"/>.</summary>
    public float FieldOfView { get; set; } = 40f;

    public float Near { get; set; } = 0.3f;

    public float Far { get; set; } = 200f;

    /// <summary>
    /// The part of the window in which the subject is framed, in fractions from the lower left corner. The picture
    /// goes on around it, so the rest of the window is drawn too.
    /// </summary>
    public Rect Viewport { get; set; } = new(Vector2.Zero, Vector2.One);

    /// <summary>The pixels at the bottom of the window that something opaque covers, where the picture is left out.</summary>
    public float CoveredHeight { get; set; }

    /// <summary>The width of the <see cref="Viewport"/> over its height.</summary>
    public float Aspect => Frame.Size.X / Frame.Size.Y;

    public Viewpoint Viewpoint => new(
        Matrix4x4.CreateTranslation(-Transform.WorldPosition)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.WorldRotation)),
        Viewpoint.Perspective(Frame, FieldOfView, Near, Far));

    private static List<Camera> Running => PerRun<List<Camera>>.Value;

    private Rect Frame => new(Viewport.Min * Screen.Size, Viewport.Max * Screen.Size);

    /// <summary>Screen pixels, y up, with the distance in front of the camera as z.</summary>
    public Vector3 WorldToScreenPoint(Vector3 point)
    {
        var (view, projection) = Viewpoint;
        var clip = Vector4.Transform(point, view * projection);
        var onScreen = clip.W == 0f ? Vector2.Zero : clip.AsVector2() / clip.W;
        return new Vector3((onScreen + Vector2.One) * 0.5f * Screen.Size, clip.W);
    }

    /// <summary>The ray from the camera through a screen pixel.</summary>
    public Ray ScreenPointToRay(Vector2 point)
    {
        var focalLength = Frame.Size.Y / 2f / MathF.Tan(float.DegreesToRadians(FieldOfView) / 2f);
        var direction = Vector3.Normalize(new Vector3(point - Frame.Center, focalLength));
        return new Ray(Transform.WorldPosition, Vector3.Transform(direction, Transform.WorldRotation));
    }

    protected override void OnEnabled() => Running.Add(this);

    protected override void OnDisabled() => Running.Remove(this);
}
