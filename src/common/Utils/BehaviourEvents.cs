/*
 * Raises a signal from each lifecycle callback. Enabling and disabling share RaiseSwitch, which
 * also reports the new state as a flag and as its opposite.
 */
namespace Common.Utils;

/// <summary>Turns each moment of its own life into an event that a template can wire.</summary>
public sealed class BehaviourEvents : SceneComponent
{
    public readonly Signal created = new();
    public readonly Signal becameEnabled = new();
    public readonly Signal firstFrame = new();
    public readonly Signal everyFrame = new();
    public readonly Signal becameDisabled = new();
    public readonly Signal destroyed = new();
    public readonly Signal<bool> enabledState = new();
    public readonly Signal<bool> disabledState = new();

    protected override void OnCreated() => created.Raise();

    protected override void OnEnabled() => RaiseSwitch(becameEnabled, isOn: true);

    protected override void OnFirstFrame() => firstFrame.Raise();

    protected override void OnFrame() => everyFrame.Raise();

    protected override void OnDisabled() => RaiseSwitch(becameDisabled, isOn: false);

    protected override void OnDestroyed() => destroyed.Raise();

    /// <summary>
    /// Both flag signals are raised on each switch, after the plain one, so a listener can follow
    /// either alone. Disabling raises becameDisabled, then enabledState with false, then
    /// disabledState with true.
    /// </summary>
    private void RaiseSwitch(Signal moment, bool isOn)
    {
        moment.Raise();
        enabledState.Raise(isOn);
        disabledState.Raise(!isOn);
    }
}
