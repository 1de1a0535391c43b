using Engine.Rendering;

namespace Content.Kit;

/// <summary>
/// Spares the camera what an opaque sheet at the bottom of the window hides, while that sheet spans the window. In a
/// portrait window this is about half of the picture, which matters to a software renderer.
/// </summary>
/// <param name="cornerRadius">Of the sheet's upper corners, beside which the picture still shows.</param>
public sealed class CameraCover(float cornerRadius) : SceneComponent
{
    protected override void OnDisabled() => Camera.Main?.CoveredHeight = 0f;

    protected override void OnLateFrame()
    {
        var sheet = UIRect.ScreenRect;
        var spansWindow = MathF.Round(sheet.Width) >= Screen.Size.X;
        Camera.Main?.CoveredHeight = spansWindow ? sheet.Max.Y - cornerRadius * sheet.Width / UIRect.Rect.Width : 0f;
    }
}
