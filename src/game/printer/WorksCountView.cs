/*
 * Waits for the progress to load, then shows the works count for the memory's current level and
 * again after each upgrade.
 */
using System.Globalization;
using Core.Initialization;
using Core.Progress;
using Data.Printer;
using Engine.Text;

namespace Game.Printer;

/// <summary>The readout of how many works the printer's memory holds.</summary>
public sealed class WorksCountView : SceneComponent
{
    public RichWorldLabel? countLabel;

    /// <summary>
    /// Pads to two digits, so 7 reads 07 and 100 stays whole; without a label, nothing happens.
    /// </summary>
    public void UpdateCountLabel(int level) =>
        countLabel?.Text = PrinterBalance.Instance.GetWorksCount(level).ToString("00", CultureInfo.InvariantCulture);

    protected override void OnFirstFrame() => StartAsync().Forget();

    private async Task StartAsync()
    {
        var memory = (await this.GetAsync<Progress>()).Get<PrinterSlot>()[PrinterProperty.WorksCount];
        this.Listen(memory.OnUpgraded, UpdateCountLabel, memory.Level);
    }
}
