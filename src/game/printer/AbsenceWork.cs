using Core.Initialization;
using Core.Progress;
using Core.Time;
using Data.Printer;

namespace Game.Printer;

/// <summary>Spends the time that the player was away on the queue, as far as the spool allows.</summary>
public sealed class AbsenceWork : SceneComponent
{
    private TimeController? time;

    protected override void OnFirstFrame() => StartAsync().Forget();

    private async Task StartAsync()
    {
        var progress = await this.GetAsync<Progress>();
        var printer = progress.Get<PrinterSlot>();
        time = await this.GetAsync<TimeController>();
        this.ListenEach(printer.OnPropertyChanged, SetPrinterProperty, printer.Properties);

        // The items get their speed upgrades after the clock has started; any earlier, a night would print at base speed.
        await this.GetAsync<GameplayController>();
        this.Listen(time.Absence.OnChanged, SetAbsence, time.Absence.Value);
    }

    private void SetPrinterProperty(PrinterSlot.PrinterPropertyState propertyState)
    {
        if (propertyState.Property == PrinterProperty.FilamentSize)
            time?.AbsenceDurationLimit = PrinterBalance.Instance.GetFilamentDuration();
    }

    private void SetAbsence(Absence absence)
    {
        if (!absence.IsAny || Progress.Instance.Get<PrinterSlot>() is not { } printer)
            return;

        var spoolSeconds = PrinterBalance.Instance.GetFilamentDuration().TotalSeconds;
        var available = Math.Min(spoolSeconds * printer.Filament.Value, absence.Duration.TotalSeconds);
        var remaining = Print(printer.Works, available);
        printer.Filament.Value = (float)(printer.Filament.Value + (remaining - available) / spoolSeconds);
        time?.ResetAbsence();
    }

    /// <summary>Fills the works front to back, and gives the seconds left over.</summary>
    private static double Print(IEnumerable<PrinterSlot.Work> works, double seconds)
    {
        foreach (var work in works.Where(work => !work.IsComplete))
        {
            var before = work.Progress;
            var duration = PrinterBalance.Instance.GetPrintDuration(work);
            // A table without a speed makes a print that never ends, and it holds up the queue as it does in play.
            if (!float.IsFinite(duration))
                break;
            work.Progress = before + (float)(seconds / duration);
            seconds -= duration * (work.Progress - before);
            if (seconds < Scalar.Epsilon)
                break;
        }

        return seconds;
    }
}
