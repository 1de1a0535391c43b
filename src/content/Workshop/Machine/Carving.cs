using Engine.Rendering;
using Game.Printer;

namespace Content.Workshop.Machine;

/// <summary>Keeps the cut of an unfinished print at the blade's height, and the edge of its newest layer under the nozzle.</summary>
internal sealed class Carving(Cut cut) : SceneComponent
{
    /// <summary>The path's first layer lies on the bed itself, and would have no thickness to show.</summary>
    private const float Swell = 0.012f;

    private PrinterView? printer;
    private Renderer? blade;

    protected override void OnCreated()
    {
        printer = SceneObject.FindAbove<PrinterView>();
        blade = printer?.SceneObject.FindBelow<Blade>()?.SceneObject.Get<Renderer>();
    }

    protected override void OnLateFrame()
    {
        // A solid on its way out keeps its last cut: the blade belongs to the next one by then.
        if (blade == null || !SceneObject.Require<SolidView>().Collider.Enabled)
            return;

        var (position, size) = (blade.Transform.WorldPosition, blade.Transform.LocalScale);
        cut.Position = position with { X = printer?.Extruder.Value?.WorldPivot.X ?? position.X, Y = position.Y + Swell };
        cut.LayerHeight = size.Y;
        cut.SweepsLeft = size.X < 0f;
        cut.Color = blade.SharedMaterial?.Color ?? cut.Color;
    }
}
