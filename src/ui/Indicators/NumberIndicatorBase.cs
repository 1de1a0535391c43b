using System.Globalization;
using Core;
using Engine.Text;

namespace UI.Indicators;

/// <summary>Shows a number that glides towards each new value.</summary>
public abstract class NumberIndicatorBase : SceneComponent
{
    /// <summary>The share of the gap that is closed per second.</summary>
    private const float Rate = 10f;

    public RichLabel? text;

    private readonly Signal onChanged = new();
    private SubscribeCallback? subscribe;
    private SubscribeCallback? unsubscribe;
    private double currentAmount;
    private double targetAmount;
    private Routine? changeAmountRoutine;

    public delegate void SubscribeCallback(Action<double> listener);

    /// <summary>Raised when the shown number has arrived at its target.</summary>
    public Signal OnChanged => onChanged;

    /// <summary>Short-number texts and a relative stop rule, in place of whole numbers.</summary>
    protected abstract bool UseExpScale { get; }

    /// <summary>The watched value as it is now, for an indicator that can read it. It is deaf to changes while disabled.</summary>
    protected virtual double? WatchedAmount => null;

    private bool HasArrived => UseExpScale
        ? !(Math.Abs(1 - (currentAmount + 1) / (targetAmount + 1)) > Scalar.Epsilon)
        : !(Math.Abs(currentAmount - targetAmount) > 1);

    public void Init(double initialValue, Signal<double>? changeEvent) => Init(
        initialValue,
        changeEvent == null ? null : changeEvent.AddListener,
        changeEvent == null ? null : changeEvent.RemoveListener);

    public void Init(double initialValue, SubscribeCallback? subscribe, SubscribeCallback? unsubscribe)
    {
        (this.subscribe, this.unsubscribe) = (subscribe, unsubscribe);
        if (IsRunning)
            subscribe?.Invoke(SetTarget);
        JumpTo(initialValue);
    }

    protected override void OnEnabled()
    {
        if (subscribe == null)
            return;
        subscribe(SetTarget);
        JumpTo(WatchedAmount ?? targetAmount);
    }

    protected override void OnDisabled() => unsubscribe?.Invoke(SetTarget);

    private void JumpTo(double amount) => SetTarget(currentAmount = amount);

    private void SetTarget(double amount)
    {
        targetAmount = amount;
        if (changeAmountRoutine is not { IsRunning: true })
            changeAmountRoutine = this.Play(ChangeAmountRoutine());
    }

    private IEnumerator<Pause> ChangeAmountRoutine()
    {
        if (text is not { } label)
            yield break;

        while (!HasArrived)
        {
            // On a slow frame an uncapped step would pass the target.
            currentAmount = double.Lerp(currentAmount, targetAmount, Math.Min(Clock.DeltaTime * Rate, 1f));
            label.Text = Format(currentAmount);
            yield return Pause.NextFrame;
        }

        currentAmount = targetAmount;
        changeAmountRoutine = null;
        label.Text = Format(targetAmount);
        onChanged.Raise();
    }

    private string Format(double amount) =>
        UseExpScale ? amount.ToPostfixNotation(trailingZeros: true) : amount.ToString("F0", CultureInfo.CurrentCulture);
}
