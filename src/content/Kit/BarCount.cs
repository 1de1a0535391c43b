using Brimlock.Localization;
using Engine.UI;

namespace Content.Kit;

/// <summary>Spells a bar out as "3/5".</summary>
/// <param name="whenFull">The key of a text to show instead once the bar is full.</param>
public sealed class BarCount(Slider bar, LocalizeText text, string? whenFull = null) : SceneComponent
{
    private const string Key = nameof(BarCount);

    private (int Value, int Max)? shown;

    protected override void OnLateFrame()
    {
        var count = (Value: (int)MathF.Round(bar.Value), Max: (int)MathF.Round(bar.Max));
        if (count == shown)
            return;
        shown = count;
        text.Arguments = [count.Value, count.Max];
        text.ID = count.Value == count.Max ? whenFull ?? Key : Key;
    }
}
