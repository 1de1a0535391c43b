/*
 * Shows progress as a bar and a percentage.
 */
using System.Globalization;
using Engine.Text;
using Engine.UI;

namespace UI.Trade;

public sealed class InProgressSalableStateView : SalableStateView
{
    public required ScrollBar scrollbar;
    public required Label progressText;

    public override void Init(IStateButtonsInfo info)
    {
        Rebind(info.ProgressUpdateEvent is { } progress ? [this.Listen(progress, ShowProgress)] : []);
        // Must follow the subscription, or a report raised during this call would be missed.
        info.ProgressInit();
    }

    private void ShowProgress(float progress)
    {
        scrollbar.Size = progress;
        // The cast drops the fraction: 0.999 reads 99%, not 100%.
        progressText.Text = string.Create(CultureInfo.InvariantCulture, $"{(int)(progress * 100f)}%");
    }
}
