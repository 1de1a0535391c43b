/*
 * Waits for the progress, then follows the printer's load signal. A start of load stores the real
 * time, and the following end adds the seconds between to a saved statistic.
 */
using Core.Initialization;
using Core.Progress;
using Data.Analytics;
using Game.Printer;

namespace Game.Analytics;

/// <summary>Adds up the time that the player holds the printer on its object under load.</summary>
public sealed class PrinterAnalytics : SceneComponent
{
    private const float NotLoading = -1;

    private PrinterController? printer;
    private AnalyticsSlot? slot;
    private float loadChangeUnscaledTime = NotLoading;

    protected override void OnFirstFrame() => StartAsync().Forget();

    private async Task StartAsync()
    {
        slot = (await Initializable.GetAsync<Progress>(this, true)).Get<AnalyticsSlot>();
        printer = SceneObject.Require<PrinterController>();
        this.Listen(printer.OnLoadActivated, OnLoad);
    }

    private void OnLoad(bool isLoad)
    {
        var now = (float)Clock.RealTime;
        if (isLoad)
        {
            // Load without an active work stores the marker instead, so its end adds nothing.
            loadChangeUnscaledTime = printer?.ActiveWork.Value != null ? now : NotLoading;
        }
        else if (loadChangeUnscaledTime > 1)
        {
            slot?.Stats["m_activegameplay_time", createIfNotExist: true].Value += now - loadChangeUnscaledTime;
            // Cleared so that a second end without a new start does not add the same stretch
            // again.
            loadChangeUnscaledTime = NotLoading;
        }
    }
}
