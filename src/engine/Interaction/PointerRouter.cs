using Engine.UI;

namespace Engine.Interaction;

/// <summary>Turns the raw moves, presses and releases of the pointer into events for the objects under it.</summary>
internal sealed class PointerRouter
{
    private const float DragThresholdPixels = 10f;

    // Things also move under a resting pointer; looking this often is enough for the eye.
    private const int HoverRefreshFrames = 6;

    // A person's quick double or triple click spaces its presses by 80 to 250 ms; one that comes 0.4 s after the last is meant.
    private const double DoubleClickSeconds = 0.3;

    private readonly List<SceneObject> hits = [];
    private readonly List<SceneObject> hovered = [];
    private SceneObject? top;
    private SceneObject? pressed;
    private SceneObject? dragged;
    private SceneObject? lastPressed;
    private double lastPressTime = double.NegativeInfinity;
    private Vector2 pressPosition;

    public PointerEvent Pointer { get; } = new();

    public void Route(InputEvent input)
    {
        Pointer.Delta = input.Position - Pointer.Position;
        (Pointer.Position, Pointer.Notches, Pointer.IsUsed) = (input.Position, input.Notches, false);
        RefreshHover();
        switch (input.Kind)
        {
            case InputKind.Move: Move(); break;
            case InputKind.Press: Press(); break;
            case InputKind.Release: Release(); break;
            case InputKind.Wheel: Send(Nearest(component => component is IWheelHandler), PointerAction.Wheel); break;
        }
    }

    public void RefreshHoverIfDue()
    {
        if (Clock.FrameCount % HoverRefreshFrames == 0)
            RefreshHover();
    }

    private void Press()
    {
        Release();
        var target = Nearest(TakesPresses);
        if (IsLateInADoubleClick(target))
            return;

        (Pointer.IsHeld, pressPosition) = (true, Pointer.Position);
        pressed = lastPressed = target;
        dragged = Nearest(component => component is IDragHandler);
        Send(pressed, PointerAction.Press);
    }

    private void Move()
    {
        if (dragged == null)
            return;

        if (!Pointer.IsDragging && Vector2.Distance(pressPosition, Pointer.Position) >= DragThresholdPixels)
        {
            Pointer.IsDragging = true;
            // A drag is no click, and begins no double click either.
            (lastPressed, lastPressTime) = (null, double.NegativeInfinity);
            Send(dragged, PointerAction.DragStart);
            // A list that takes the drag takes the press away from the button in it.
            if (pressed != dragged)
            {
                Send(pressed, PointerAction.Release);
                pressed = null;
            }
        }
        if (Pointer.IsDragging)
            Send(dragged, PointerAction.Drag);
    }

    private void Release()
    {
        if (!Pointer.IsHeld)
            return;

        Pointer.IsHeld = false;
        Send(pressed, PointerAction.Release);
        if (pressed == Nearest(TakesPresses))
            Send(pressed, PointerAction.Click);
        if (Pointer.IsDragging)
        {
            Send(Nearest(component => component is IDropHandler), PointerAction.Drop);
            Send(dragged, PointerAction.DragEnd);
        }
        (pressed, dragged, Pointer.IsDragging) = (null, null, false);
    }

    private void RefreshHover()
    {
        hits.Clear();
        if (Screen.Bounds.Contains(Pointer.Position))
            PointerHits.Collect(Pointer.Position, hits);
        top = hits.Count > 0 ? hits[0] : null;

        for (var i = hovered.Count - 1; i >= 0; i--)
        {
            var left = hovered[i];
            if (top != null && top.Transform.IsWithin(left.Transform))
                continue;
            hovered.RemoveAt(i);
            Send(left, PointerAction.Leave);
        }
        for (var entered = top; entered != null && !hovered.Contains(entered); entered = entered.Parent)
        {
            hovered.Add(entered);
            Send(entered, PointerAction.Enter);
        }
    }

    /// <summary>
    /// Whether a press comes so soon after the last one that it belongs to the same double or triple click, and lands on
    /// something else: what the first click opened or uncovered, which the player has not seen yet. Such a press, and the
    /// click that it begins, go nowhere, and the next one is measured from it. A double click on a piece that stays where it
    /// is still clicks it twice.
    /// </summary>
    private bool IsLateInADoubleClick(SceneObject? target)
    {
        var (now, last) = (Clock.RealTime, lastPressTime);
        lastPressTime = now;
        return now - last < DoubleClickSeconds && target != lastPressed;
    }

    private static bool TakesPresses(SceneComponent component) => component is IPressHandler or IClickHandler;

    /// <summary>None when the pointer rests on a group that hears nothing: what it covers hears nothing either.</summary>
    private SceneObject? Nearest(Func<SceneComponent, bool> handles)
    {
        for (var above = top; above != null; above = above.Parent)
        {
            if (above.Get<BlockingGroup>() is { Interactable: false })
                return null;
        }
        for (var candidate = top; candidate != null; candidate = candidate.Parent)
        {
            foreach (var component in candidate.Components)
            {
                if (component.IsRunning && handles(component))
                    return candidate;
            }
        }
        return null;
    }

    private void Send(SceneObject? target, PointerAction action)
    {
        if (target is { IsDoomed: false })
            PointerHits.Deliver(target, action, Pointer);
    }
}
