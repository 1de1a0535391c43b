using System.Globalization;
using System.Text;

namespace UI.Indicators;

/// <summary>Grows or shrinks the letters of a phrase out of step with one another, by size tags.</summary>
public sealed class CharsZoom
{
    private readonly StringBuilder buffer = new();
    private readonly string text;
    private readonly Action<string> setter;
    private readonly float sourceScale;
    private readonly float targetScale;
    private readonly CharInfo[] infos;

    public CharsZoom(string phrase, bool show, Action<string> setter, float desync)
    {
        (text, this.setter) = (phrase, setter);
        (sourceScale, targetScale) = show ? (0f, 1f) : (1f, 0f);
        var longestCrop = Scalar.Clamp01(desync) / Scalar.GoldenRatio;
        infos = [.. phrase.Select(_ => new CharInfo(Rng.Range(0f, longestCrop), cropBegin: show))];
    }

    public void Setter(float t)
    {
        buffer.Clear();
        if (MathF.Abs(t) < Scalar.Epsilon)
            AddAtRest(sourceScale);
        else if (MathF.Abs(t - 1f) < Scalar.Epsilon)
            AddAtRest(targetScale);
        else
            AddZoomed(t);
        setter(buffer.ToString());
    }

    private void AddAtRest(float scale) => buffer.Append(scale >= 0.5f ? text : "");

    private void AddZoomed(float t)
    {
        var previous = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            var scale = infos[i].GetScale(sourceScale, targetScale, t);
            // A space takes up the room that its neighbours leave, so that the letters stay in their places.
            if (i > 0)
                AddSymbol(1f - (previous + scale) / 2f, ' ');
            AddSymbol(scale, text[i]);
            previous = scale;
        }
    }

    private void AddSymbol(float scale, char symbol) =>
        buffer.Append(CultureInfo.InvariantCulture, $"<size={scale:P0}>{symbol}</size>");

    /// <summary>One letter's timing: it waits for its share of the tween at the start, or else finishes that much early.</summary>
    public readonly struct CharInfo(float crop, bool cropBegin)
    {
        public float GetScale(float source, float target, float t) => cropBegin
            ? crop > t ? source : float.Lerp(source, target, (t - crop) / (1f - crop))
            : t > 1f - crop ? target : float.Lerp(source, target, t / (1f - crop));
    }
}
