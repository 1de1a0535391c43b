using Brimlock.Localization;
using Engine.UI;

namespace Content.Kit;

/// <summary>Spells a bar out in a text, whose arguments are the bar's value and its maximum.</summary>
public sealed class BarCount(Slider bar, LocalizeText text, string key, string? whenFull = null) : SceneComponent
{
    private (int Value, int Max)? shown;

    protected override void OnLateFrame()
    {
        var count = (Value: (int)MathF.Round(bar.Value), Max: (int)MathF.Round(bar.Max));
        if (count == shown)
            return;
        shown = count;
        text.Arguments = [count.Value, count.Max];
        text.ID = count.Value == count.Max ? whenFull ?? key : key;
    }
}
