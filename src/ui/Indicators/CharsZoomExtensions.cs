/*
 * Makes one CharsZoom for the phrase and lets a tween drive its Setter, which replaces the label's
 * whole text at each step.
 */
using Engine.Text;
using Engine.Tweens;

namespace UI.Indicators;

/// <summary>Plays a <see cref="CharsZoom"/> on a label.</summary>
public static class CharsZoomExtensions
{
    public static Tween DOCharsZoom(
        this RichLabel label, string phrase, bool show, float duration, float desync, Func<float, float>? ease = null) =>
        Tween.Over(duration, new CharsZoom(phrase, show, text => label.Text = text, desync).Setter, ease);
}
