/*
 * Turns pointer events into three states for an animator and for listeners. The handlers go
 * through SetStateUp or SetStateDown, which choose the state by the interactable flag, and
 * SetState passes on real changes only. A button that is enabled under a held pointer starts as
 * pressed, and OnFrame then watches for the release.
 */
using Brimlock.Helpers.Events;
using Engine.Interaction;
using Engine.Tweens;

namespace Common.UI;

/// <summary>A button that reports being held down and released.</summary>
public sealed class HoldableButton : SceneComponent, IPressHandler, IHoverHandler, IDropHandler
{
    public TriggerAnimator? animator;
    public SelectionState state;
    public bool interactable = true;

    /// <summary>
    /// True while the button is pressed by a pointer that was already held when it was enabled.
    /// </summary>
    private bool awaitsForeignRelease;

    /// <summary>Each name is also the animator's trigger.</summary>
    public enum SelectionState
    {
        Normal,
        Pressed,
        Disabled,
    }

    public TypedEvent<SelectionState> OnStateChanged { get; } = new();

    public BoolEvent OnHold { get; } = new();

    public SelectionState State => state;

    /// <summary>A pressed button stays pressed until it is released.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value)
                return;
            interactable = value;
            // If the flag is cleared during a press, the state stays Pressed, and the release then
            // leads to Disabled.
            if (state != SelectionState.Pressed)
                SetStateUp();
        }
    }

    public void SetState(SelectionState state)
    {
        if (this.state == state)
            return;
        // The state is stored before anything is told of it, so listeners read the new value, and
        // a nested call with the same state ends at the check above.
        this.state = state;
        animator?.Fire(state.ToString());
        OnStateChanged.Raise(state);
        // Also raised with false when the state goes between Normal and Disabled, so a false does
        // not prove that a hold has ended.
        OnHold.Raise(state == SelectionState.Pressed);
    }

    public void SetStateUp() => SetState(interactable ? SelectionState.Normal : SelectionState.Disabled);

    public void SetStateDown() => SetState(interactable ? SelectionState.Pressed : SelectionState.Disabled);

    public void OnPress(PointerEvent pointer)
    {
        // A mark that the event already carries is kept, even if this button is not interactable.
        pointer.IsUsed |= interactable;
        SetStateDown();
    }

    public void OnRelease(PointerEvent pointer)
    {
        // A release during a drag changes nothing here; OnDrop and OnLeave lift the button in that
        // case.
        if (!pointer.IsDragging)
            SetStateUp();
    }

    public void OnEnter(PointerEvent pointer)
    {
        // Plain hovering does not press; only a pointer that drags its press onto the button does.
        if (pointer.IsDragging)
            SetStateDown();
    }

    public void OnLeave(PointerEvent pointer) => SetStateUp();

    public void OnDrop(PointerEvent pointer) => SetStateUp();

    protected override void OnEnabled()
    {
        // The hit test comes last, so hits are collected only while the pointer is held.
        awaitsForeignRelease = state != SelectionState.Disabled && Input.Pointer.IsHeld && IsUnderPointer();
        if (awaitsForeignRelease)
            SetState(SelectionState.Pressed);
        else
            SetStateUp();
    }

    // A press that began before the button was there belongs to another object, and so does the event of its release.
    protected override void OnFrame()
    {
        if (!awaitsForeignRelease || Input.Pointer.IsHeld)
            return;
        awaitsForeignRelease = false;
        SetStateUp();
    }

    protected override void OnDisabled() => SetStateUp();

    private bool IsUnderPointer()
    {
        var hits = new List<SceneObject>();
        PointerHits.Collect(Input.Pointer.Position, hits);
        return hits.Contains(SceneObject);
    }
}
