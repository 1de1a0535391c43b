using Engine.UI;
using Game;

namespace UI;

/// <summary>The loading bar of the start-up scene.</summary>
public sealed class LoadingProgress : SceneComponent
{
    public required ScrollBar scrollbar;

    protected override void OnFirstFrame() =>
        this.Listen(StartupController.Instance.OnProgress, progress => scrollbar.Size = progress);
}
