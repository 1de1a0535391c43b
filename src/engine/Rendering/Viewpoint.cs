namespace Engine.Rendering;

/// <summary>Where a picture is taken from, and how.</summary>
/// <param name="View">From the world into the viewer's space: x right, y up, z away.</param>
/// <param name="Projection">From there onto the whole window, with x, y and depth in -1..1.</param>
public readonly record struct Viewpoint(Matrix4x4 View, Matrix4x4 Projection)
{
    /// <summary>A perspective whose field of view spans the height of a frame in the window, and goes on around it.</summary>
    /// <param name="frame">In screen pixels.</param>
    /// <param name="fieldOfView">Vertical, in degrees.</param>
    public static Matrix4x4 Perspective(Rect frame, float fieldOfView, float near, float far)
    {
        var scale = new Vector2(frame.Size.Y / MathF.Tan(float.DegreesToRadians(fieldOfView) / 2f)) / Screen.Size;
        var shift = frame.Center / Screen.Size * 2f - Vector2.One;
        return new Matrix4x4(
            scale.X, 0f, 0f, 0f,
            0f, scale.Y, 0f, 0f,
            shift.X, shift.Y, (far + near) / (far - near), 1f,
            0f, 0f, -2f * far * near / (far - near), 0f);
    }
}
