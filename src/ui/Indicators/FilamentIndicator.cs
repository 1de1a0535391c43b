using Brimlock.Localization;
using Core.Initialization;
using Core.Progress;
using Core.Time;
using Data.Printer;

namespace UI.Indicators;

/// <summary>Tells how long the queue will take, and how long the spool will last.</summary>
public sealed class FilamentIndicator : SceneComponent
{
    private const int ShownUnits = 2;

    // A whole second below the largest time span, which a double cannot hold exactly.
    private static readonly double MaxSeconds = Math.Floor(TimeSpan.MaxValue.TotalSeconds) - 1;

    public LocalizeText? hint;

    private PrinterSlot? printer;
    private (long Printing, long Filament, TimeSpan Spool)? shown;

    protected override void OnFirstFrame() => StartAsync().Forget();

    // A table without a speed makes a print that never ends, and its time left is the longest that can be told.
    private static TimeSpan PrintTimeLeft(IReadOnlyList<PrinterSlot.Work> works)
    {
        var seconds = 0.0;
        for (var i = 0; i < works.Count; i++)
            seconds += PrinterBalance.Instance.GetPrintDuration(works[i]) * (1.0 - works[i].Progress);
        return seconds < MaxSeconds ? TimeSpan.FromSeconds(seconds) : TimeSpan.MaxValue;
    }

    private async Task StartAsync()
    {
        printer = (await this.GetAsync<Progress>()).Get<PrinterSlot>();
        this.Listen<float>(printer.Filament.OnChanged, SetFilament);
        this.Listen<IReadOnlyList<PrinterSlot.Work>>(printer.OnWorksChanged, SetWorks);
        this.Listen<PrinterSlot.PrinterPropertyState>(printer.OnPropertyChanged, SetProperty);
        this.Listen(Localizator.OnLanguageChanged, () =>
        {
            shown = null;
            UpdateUI();
        });
        hint?.Arguments = ["<sprite=\"other\" name=\"Time\" tint=1>", "", "<sprite=\"other\" name=\"Spool\" tint=1>", ""];
        UpdateUI();
    }

    private void SetFilament(float filament) => UpdateUI();

    private void SetWorks(IReadOnlyList<PrinterSlot.Work> works) => UpdateUI();

    private void SetProperty(PrinterSlot.PrinterPropertyState state)
    {
        if (state.Property == PrinterProperty.FilamentSize)
            UpdateUI();
    }

    private void UpdateUI()
    {
        if (hint == null || printer == null)
            return;

        var printing = PrintTimeLeft(printer.Works);
        var spool = PrinterBalance.Instance.GetFilamentDuration();
        var filament = spool * printer.Filament.Value;

        // The filament changes every frame, the texts only with each whole second.
        var times = ((long)printing.TotalSeconds, (long)filament.TotalSeconds, spool);
        if (times == shown)
            return;
        shown = times;
        hint.SetArgument(1, printing.ToLocalized(ShownUnits));
        hint.SetArgument(3, filament.ToLocalized(ShownUnits) + "/" + spool.ToLocalized(ShownUnits));
    }
}
