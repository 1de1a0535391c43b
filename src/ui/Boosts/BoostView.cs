/*
 * Drives a boost's button with two timers, one for the run and one for the cooldown. AfterPay
 * starts the first when the boost is activated, and OnDurationTick shows its remaining time with
 * the button disabled. At zero a temporal boost's button is hidden and the cooldown timer starts,
 * and OnCooldownEnd brings the button back.
 */
using System.Globalization;
using Core.Boosts;
using Core.Progress;
using Core.Time;
using Core.Trade;
using Engine.Text;
using Engine.UI;
using Game.Timers;
using UI.PopUps;

namespace UI.Boosts;

/// <summary>The button of one boost. It counts down while the boost runs, and is away while it cools down.</summary>
public sealed class BoostView : SceneComponent
{
    public required Boost boost;
    public Image? icon;
    public required Button interact;
    public Label? timerText;
    public SceneObject? timerBackground;
    public ICurrency? price;

    private TimerSubscriber? timerSubscriberDuration;
    private TimerSubscriber? timerSubscriberCooldown;
    private string timerId = "";

    private bool IsCountingDown => Progress.Instance.Get<TimeSlot>().Timers.Any(timer => timer.Id == timerId);

    /// <summary>At start-up, a run that ended while the game was closed is still reported as active.</summary>
    private bool HasRunOut =>
        Progress.Instance.Get<BoostsSlot>().Boosts.TryGetValue(boost, out var record)
        && record.Activation.Value is TemporalBoost.ActivationData run
        && run.ExpireTime <= SyncTime.Now;

    public void Interact() => PopUp<Boost>.Show<BoostPopUp>(boost);

    public void AfterPay(Boost boost, bool apply)
    {
        // Activations of other boosts arrive here too and are ignored. HasRunOut keeps a run that
        // has already expired from being started anew.
        if (apply && boost == this.boost && boost is TemporalBoost temporal && !HasRunOut)
            timerSubscriberDuration?.CreateTimerIfEmpty((float)temporal.Duration);
    }

    protected override void OnCreated()
    {
        icon?.Sprite = boost.Icon;
        // Set before the subscribers are made, since both build their ids from it: a boost named X
        // uses "Boost_X" and "Boost_XCooldown".
        timerId = "Boost_" + boost.Name;
        interact.OnClick.AddListener(Interact);
        timerSubscriberDuration = new TimerSubscriber(timerId, this);
        timerSubscriberCooldown = new TimerSubscriber(timerId + "Cooldown", this);
        timerSubscriberDuration.OnRemainSubscribe(OnDurationTick);
        timerSubscriberCooldown.OnExpireSubscribe(OnCooldownEnd);
        this.Listen(BoostsController.Instance.OnActivated, AfterPay);
    }

    private void OnDurationTick(TimeSpan remain)
    {
        Log.Info(remain.ToString("c", CultureInfo.InvariantCulture));
        var isOver = remain == TimeSpan.Zero;
        if (timerText != null && timerBackground != null)
        {
            timerBackground.IsActive = !isOver;
            timerText.Text = remain.ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);
        }
        interact.Interactable = isOver;
        // Other kinds of boost stop here, so they stay visible and have no cooldown timer.
        if (!isOver || boost is not TemporalBoost temporal)
            return;
        SceneObject.IsActive = false;
        // The cooldown counts from activation, so the run is taken off: with a cooldown of 100 and
        // a duration of 30, 70 seconds remain.
        timerSubscriberCooldown?.CreateTimerIfEmpty((float)(temporal.Cooldown - temporal.Duration));
    }

    private void OnCooldownEnd()
    {
        // After a restart in mid-boost the cooldown is reported as over because it has yet to begin.
        if (!IsCountingDown)
            OnDurationTick(TimeSpan.Zero);
        // Has to come last, because the zero tick above may have hidden the object.
        SceneObject.IsActive = true;
    }
}
