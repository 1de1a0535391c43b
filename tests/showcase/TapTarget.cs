/*
 * Writes its own name to the log when it is clicked.
 */
using Engine.Interaction;

namespace Showcase;

internal sealed class TapTarget : SceneComponent, IClickHandler
{
    public void OnClick(PointerEvent pointer) => Log.Info($"Tapped {Name}");
}
