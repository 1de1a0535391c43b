using Core.Initialization;
using Data.Printer;
using Game.Printer;

namespace Content.Workshop.Machine;

/// <summary>
/// Slices a short print coarsely and a long one finely: with one grain for all, the head would tremble through a print of
/// seconds and seem to stand still in one of hours.
/// </summary>
public sealed class PathGrain(WorkArea area) : SceneComponent
{
    private static readonly (float UpToSeconds, (int Columns, int Layers) Slices)[] Grains =
    [
        (12f, (10, 18)),
        (30f, (12, 24)),
        (90f, (14, 32)),
        (400f, (18, 38)),
        (float.PositiveInfinity, (22, 44)),
    ];

    public static (int Columns, int Layers) Finest => Grains[^1].Slices;

    /// <summary>It must hear of a new work before the work area does.</summary>
    public override int ExecutionOrder => -1;

    protected override void OnFirstFrame() => StartAsync().Forget();

    private async Task StartAsync()
    {
        var activeWork = (await this.GetAsync<PrinterController>()).ActiveWork;
        this.Listen(activeWork.OnChanged, Choose, activeWork.Value);
    }

    private void Choose(PrinterSlot.Work? work)
    {
        var seconds = PrinterBalance.Instance.GetPrintDuration(work);
        area.slicesCount = Grains.First(grain => seconds <= grain.UpToSeconds).Slices;
    }
}
