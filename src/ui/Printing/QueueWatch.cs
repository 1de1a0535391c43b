/*
 * Reduces the printer's queue, filament and loading flag to one QueueState and passes it to the
 * callback. StartAsync subscribes to the printer first and to its controller later, and each
 * signal leads to the same Report. The callback runs only when the state differs from the last one
 * reported.
 */
using Core.Initialization;
using Core.Progress;
using Data.Printer;
using Game.Printer;

namespace UI.Printing;

/// <summary>Tells a template which tip fits the state of the printer.</summary>
public sealed class QueueWatch(Action<QueueState> react) : SceneComponent
{
    private bool isOverloading;
    private QueueState? reported;

    protected override void OnFirstFrame() => StartAsync().Forget();

    private async Task StartAsync()
    {
        var printer = (await this.GetAsync<Progress>()).Get<PrinterSlot>();
        this.Listen(printer.OnWorksChanged, Report);
        this.Listen(printer.OnWorkCompleted, Report);
        this.Listen(printer.Filament.OnChanged, Report);
        // Reports at once, without waiting for the controller; until that arrives, isOverloading
        // is false.
        Report();

        this.Listen((await this.GetAsync<PrinterController>()).OnLoadActivated, isLoaded =>
        {
            isOverloading = isLoaded;
            Report();
        });

        void Report()
        {
            // The order of the cases decides: with the oldest work complete, the newest incomplete
            // and no filament, the result is OutOfFilament and not Finished.
            var state = StateOf(printer);
            if (state == reported)
                return;
            reported = state;
            react(state);
        }
    }

    // Works are printed oldest first, so the two ends of the queue tell all.
    private QueueState StateOf(PrinterSlot printer) => printer.Works switch
    {
        [] => QueueState.Empty,
        [.., { IsComplete: false }] when printer.Filament.Value < Scalar.Epsilon => QueueState.OutOfFilament,
        _ when isOverloading => QueueState.Overloading,
        [{ IsComplete: true }, ..] => QueueState.Finished,
        _ => QueueState.Printing,
    };
}
