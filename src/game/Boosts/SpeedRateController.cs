/*
 * Once progress is ready, listens for boosts going on and off, and multiplies or divides the
 * printer's speed bonus to match.
 */
using Core.Boosts;
using Core.Initialization;
using Core.Progress;
using Data.Boosts;
using Game.Printer;

namespace Game.Boosts;

/// <summary>Multiplies the speed of the printer on its object by the rate of each active speed boost, once per boost.</summary>
public sealed class SpeedRateController : SceneComponent
{
    private readonly HashSet<SpeedRate> appliedBoosts = [];
    private PrinterController? printer;

    protected override void OnCreated() => printer = SceneObject.Require<PrinterController>();

    protected override void OnFirstFrame() => StartAsync().Forget();

    private async Task StartAsync()
    {
        await Initializable.GetAsync<Progress>(this, true);
        this.Listen(BoostsController.Instance.OnActivated, ApplyBoost);
    }

    private void ApplyBoost(Boost? boost, bool isActive)
    {
        if (boost is not SpeedRate speedRate)
            return;
        // The set pairs each multiplication with one division. With a rate of 2, a bonus of 1
        // becomes 2 and later 1 again; a repeated activation, or an end without a start, changes
        // nothing.
        if (isActive && appliedBoosts.Add(speedRate))
            printer?.SpeedRateBonus.Value *= speedRate.Rate;
        else if (!isActive && appliedBoosts.Remove(speedRate))
            printer?.SpeedRateBonus.Value /= speedRate.Rate;
    }
}
