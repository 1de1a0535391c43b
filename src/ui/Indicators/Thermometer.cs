using Core.Initialization;
using Engine.Tweens;
using Engine.UI;
using Game.Printer;

namespace UI.Indicators;

/// <summary>The overload gauge, which slides into view while the printer is under load.</summary>
public sealed class Thermometer : SceneComponent
{
    private const float ShowSeconds = 0.25f;
    private const float HideSeconds = 0.5f;

    public float showThreshold = 0.05f;
    public required Slider progress;
    public Vector2 positionHide;

    // Left running, a slow slide in would outlast the quick slide out that follows it, and hide a heating gauge.
    private readonly CachedTween slide = new();
    private Vector2 positionShow;
    private bool show;

    protected override void OnFirstFrame()
    {
        positionShow = UIRect.AnchoredPosition;
        UIRect.AnchoredPosition = positionHide;
        StartAsync().Forget();
    }

    private async Task StartAsync()
    {
        var load = (await this.GetAsync<PrinterController>()).Load;
        this.Listen(load.OnChanged, CheckLoad, load.Value);
    }

    private void CheckLoad(float loadRate)
    {
        progress.Value = loadRate;
        if (show == loadRate > showThreshold)
            return;

        show = !show;
        slide.Replace(
            show ? UIRect.SlideTo(positionShow, ShowSeconds, Ease.OutBack) : UIRect.SlideTo(positionHide, HideSeconds, Ease.InSine),
            completePrevious: false);
    }
}
