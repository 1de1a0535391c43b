using Core.Initialization;
using Core.Progress;
using Data;
using Data.Printer;
using Game.Printer;
using UI.Indicators;

namespace UI.Upgrades;

/// <summary>Counts, for a badge, the offered upgrades that could be bought right now.</summary>
public sealed class UpgradeNotifier : SceneComponent, IMissNoteNotifier
{
    public MissNote? missNote;

    public Signal<int> OnMissedActionsCountChanged { get; } = new();

    public void CheckCanUpgrade(PrinterSlot printerSlot, GlobalSlot globalSlot, PrinterController printerController) =>
        OnMissedActionsCountChanged.Raise(printerController.ShowingUpgeades
            .Count(property => new UpgradeOffer(printerSlot[property], globalSlot.MoneySoft.Value).CanBuy));

    protected override void OnFirstFrame() => StartAsync().Forget();

    private async Task StartAsync()
    {
        missNote?.Init(this);
        var progress = await this.GetAsync<Progress>();
        var (printerSlot, globalSlot) = (progress.Get<PrinterSlot>(), progress.Get<GlobalSlot>());
        var printerController = await this.GetAsync<PrinterController>();

        // A step change is followed by this event, and only by then has the purchase that widens the offer done so.
        this.Listen(printerSlot.OnPropertyChanged, Count);
        this.Listen(globalSlot.MoneySoft.OnChanged, Count);
        Count();

        void Count() => CheckCanUpgrade(printerSlot, globalSlot, printerController);
    }
}
