using Engine.Interaction;

namespace Showcase;

/// <summary>Logs what the host tells the scene, for a test outside the process to read.</summary>
internal sealed class Reporter : SceneComponent
{
    private Vector2 size;

    protected override void OnFrame()
    {
        if (Input.IsBackPressed)
            Log.Info("Back");
        if (Screen.Size != size)
            Log.Info(FormattableString.Invariant($"Size {Screen.Size.X}x{Screen.Size.Y}"));
        size = Screen.Size;
    }

    protected override void OnQuit() => Log.Info("Quit");
}
