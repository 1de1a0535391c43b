namespace Engine.UI;

/// <summary>How a canvas asks to be shown. This platform draws every canvas as an overlay.</summary>
public enum CanvasMode
{
    ScreenSpaceOverlay,
    ScreenSpaceCamera,
}
