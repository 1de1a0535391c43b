using Brimlock.Localization;
using Core.Initialization;
using Data.Printer;
using Engine.Text;
using Engine.Tweens;
using Game.Printer;

namespace UI.Indicators;

/// <summary>Flashes an alert, letter by letter, when overload spoils a print.</summary>
public sealed class QualityMessage : SceneComponent
{
    private const float ShowSeconds = 0.75f;
    private const float HideSeconds = 1.75f;
    private const float Desync = 1f;

    public required LocalizeText messageLocalizer;

    private RichLabel? messageText;
    private PrinterSlot.Work? activeWork;

    protected override void OnFirstFrame()
    {
        messageText = messageLocalizer.Text?.Component as RichLabel;
        messageText?.Enabled = false;
        StartAsync().Forget();
    }

    private async Task StartAsync()
    {
        var printer = await this.GetAsync<PrinterController>();
        // A print resumed from the save is already active by now, and can be spoilt like any other.
        this.Listen(printer.ActiveWork.OnChanged, SetActiveWork, printer.ActiveWork.Value);
    }

    private void SetActiveWork(PrinterSlot.Work? work)
    {
        activeWork = work;
        // Letting go of collected works keeps an evening's prints from piling up in memory.
        activeWork?.OnRewarded.AddListener(this.Listen<int>(activeWork.OnQualityChanged, ShowQuality).Dispose);
    }

    private void ShowQuality(int tier)
    {
        if (tier == 0)
            ShowMessage(Localizator.Get("QualityTier0_Alert"));
    }

    private void ShowMessage(string text)
    {
        if (messageText is not { } label)
            return;

        Tween.Sequence()
            .AppendCall(() => label.Enabled = true)
            .Append(label.DOCharsZoom(text, show: true, ShowSeconds, Desync, Ease.OutBack))
            .Append(label.DOCharsZoom(text, show: false, HideSeconds, Desync, Ease.OutExpo))
            .AppendCall(() => label.Enabled = false)
            .During(this);
    }
}
