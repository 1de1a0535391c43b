/*
 * Turns holding the surface into printer load and hands pointer events on to the objects under the
 * pointer. Load needs both a held pointer and an active work, so CheckLoad runs when either
 * changes. PassThrough collects the hits anew for each event and remembers those of the last press
 * for the click.
 */
using Core.Initialization;
using Engine.Interaction;
using Game.Printer;

namespace UI;

/// <summary>The surface over the whole scene: holding it overloads the printer, and chosen layers still hear the pointer.</summary>
public sealed class GameplayView : SceneComponent, IPressHandler, IClickHandler, IDragHandler
{
    public int passThroughMask;

    private readonly List<SceneObject> allHovered = [];
    private readonly List<SceneObject> pressedThrough = [];
    private PrinterController? printer;
    private bool isLoad;

    public void OnPress(PointerEvent pointer)
    {
        Hold(true);
        PassThrough(PointerAction.Press, pointer);
    }

    public void OnRelease(PointerEvent pointer)
    {
        Hold(false);
        PassThrough(PointerAction.Release, pointer);
    }

    public void OnClick(PointerEvent pointer) => PassThrough(PointerAction.Click, pointer);

    public void OnDrag(PointerEvent pointer) => PassThrough(PointerAction.Drag, pointer);

    protected override void OnFirstFrame() => StartAsync().Forget();

    private async Task StartAsync()
    {
        printer = await this.GetAsync<PrinterController>();
        this.Listen(printer.ActiveWork.OnChanged, CheckLoad);
    }

    private void Hold(bool isHeld)
    {
        isLoad = isHeld;
        CheckLoad();
    }

    /// <summary>
    /// Before the printer arrives this does nothing, but isLoad keeps the hold for the next check.
    /// </summary>
    private void CheckLoad() => printer?.SetLoad(isLoad && printer.ActiveWork.Value != null);

    private void PassThrough(PointerAction methodName, PointerEvent eventData)
    {
        allHovered.Clear();
        PointerHits.Collect(eventData.Position, allHovered);
        // Only a new press empties the list; a release leaves it, so that a click coming after the
        // release can still be matched.
        if (methodName == PointerAction.Press)
            pressedThrough.Clear();
        foreach (var hit in allHovered)
        {
            // Delivering to this surface would call its own handler, and so PassThrough, over
            // again.
            if (hit == SceneObject || !hit.IsInMask(passThroughMask))
                continue;
            if (methodName == PointerAction.Press)
                pressedThrough.Add(hit);
            // A click counts only where it was pressed, not on what has come under the pointer since.
            else if (methodName == PointerAction.Click && !pressedThrough.Contains(hit))
                continue;
            PointerHits.Deliver(hit, methodName, eventData);
        }
    }
}
