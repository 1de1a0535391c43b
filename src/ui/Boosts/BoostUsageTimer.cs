using Core.Boosts;
using Core.Progress;
using Core.Time;
using Core.Time.UI;
using Core.Trade;
using Engine.UI;

namespace UI.Boosts;

/// <summary>Counts down a boost's cooldown for one tariff, and keeps a control disabled meanwhile.</summary>
public sealed class BoostUsageTimer : SyncTimer
{
    // The countdown ends a little late, so that a check made at its end finds the boost ready.
    private const double MarginSeconds = 0.5;

    public Tariff tariff;
    public Control? dependentInteractable;

    private Boost? boost;

    public void Init(Boost boost)
    {
        this.boost = boost;
        this.Listen(BoostsController.Instance.OnActivated, CheckTimer);
        CheckTimer();
    }

    public void CheckTimer()
    {
        var readyTime = ReadyTime();
        var isReady = readyTime == null || readyTime < SyncTime.Now;
        dependentInteractable?.Interactable = isReady;
        if (!isReady && readyTime is { } moment)
            Run(moment.PlusSeconds(MarginSeconds));
        else
            Stop();
    }

    private DateTime? ReadyTime() => boost != null && Progress.Instance.Get<BoostsSlot>().Boosts.TryGetValue(boost, out var record)
        ? record.GetUsage(tariff)?.Time.PlusSeconds(boost.Cooldown)
        : null;
}
