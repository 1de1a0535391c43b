using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Shows the 3D objects that hang under its rect, in their turn among the graphics of the canvas. They are measured
/// in canvas units, and the view centres them vertically wherever their origin lies.
/// </summary>
public sealed class ModelView : Graphic, IStage
{
    private const float FieldOfView = 22f;

    /// <summary>How far from above the objects are seen, in degrees.</summary>
    public float Pitch { get; set; } = 14f;

    public Viewpoint Viewpoint
    {
        get
        {
            var frame = UIRect.ScreenRect;
            var distance = frame.Height / 2f / MathF.Tan(float.DegreesToRadians(FieldOfView) / 2f);
            return new Viewpoint(
                Matrix4x4.CreateTranslation(-Subject())
                * Matrix4x4.CreateRotationX(-float.DegreesToRadians(Pitch))
                * Matrix4x4.CreateTranslation(0f, 0f, distance),
                Viewpoint.Perspective(frame, FieldOfView, distance / 4f, distance * 2f));
        }
    }

    protected override void Fill(VertexStream stream)
    {
    }

    // Only the height follows the objects: their sides move as they turn, and the picture must not sway with them.
    private Vector3 Subject()
    {
        var (bottom, top) = (float.MaxValue, float.MinValue);
        foreach (var drawable in Drawable.Running)
        {
            if (drawable.Stage == this && drawable is Renderer { Bounds: var bounds })
                (bottom, top) = (Math.Min(bottom, bounds.Min.Y), Math.Max(top, bounds.Max.Y));
        }
        return Transform.ToWorldPoint(new Vector3(UIRect.Rect.Center, 0f)) with { Y = (bottom + top) / 2f };
    }
}
