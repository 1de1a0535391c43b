using System.Runtime.InteropServices;

namespace Engine.Text;

/// <summary>Symbols broken into lines. Everything here is in ems of the label's size.</summary>
internal sealed class TextFlow
{
    public const float LineHeight = 1.26f;

    /// <summary>Absorbs rounding, so that a text fits the width that it asked for.</summary>
    public const float Tolerance = 0.01f;

    private const float TabWidth = 1f;
    private const float MinTabGap = 0.5f;

    public List<Symbol> Symbols { get; } = [];

    public List<Line> Lines { get; } = [];

    public float Width { get; private set; }

    public float Height { get; private set; }

    /// <summary>Some word was wider than a line and had to be split.</summary>
    public bool SplitsWord { get; private set; }

    /// <summary>Where the pen stands after a symbol that began at <paramref name="pen"/>.</summary>
    public static float Advance(float pen, in Symbol symbol) =>
        symbol.Code == '\t' ? MathF.Ceiling((pen + MinTabGap) / TabWidth) * TabWidth : pen + symbol.Advance;

    public ReadOnlySpan<Symbol> SymbolsOf(Line line) => CollectionsMarshal.AsSpan(Symbols)[line.Start..line.End];

    public void Break(float maxWidth)
    {
        Lines.Clear();
        (Width, Height, SplitsWord) = (0f, 0f, false);
        for (var start = 0; start < Symbols.Count; start = Lines[^1].End)
        {
            var line = Measure(start, FindEnd(start, maxWidth));
            Lines.Add(line);
            Width = Math.Max(Width, line.Width);
            Height += line.Scale * LineHeight;
        }
    }

    private int FindEnd(int start, float maxWidth)
    {
        var (pen, lastBreak, hasInk) = (0f, start, false);
        for (var i = start; i < Symbols.Count; i++)
        {
            var symbol = Symbols[i];
            if (symbol.Code == '\n')
                return i + 1;

            pen = Advance(pen, symbol);
            if (hasInk && !symbol.IsBlank && pen > maxWidth + Tolerance)
            {
                SplitsWord |= lastBreak == start;
                return lastBreak == start ? i : lastBreak;
            }
            hasInk |= !symbol.IsBlank;
            if (hasInk && symbol.AllowsBreakAfter && !FollowsSprite(i) && !WouldSplitEntry(i, lastBreak, start))
                lastBreak = i + 1;
        }
        return Symbols.Count;
    }

    // An icon belongs to the words after it.
    private bool FollowsSprite(int index) => index > 0 && Symbols[index].Code == ' ' && Symbols[index - 1].Sprite != null;

    // What stands between tabs is kept on one line, unless it is too long for a line of its own.
    private bool WouldSplitEntry(int index, int lastBreak, int start) =>
        lastBreak > start && Symbols[lastBreak - 1].Code == '\t' && Symbols[index].Code != '\t';

    private Line Measure(int start, int end)
    {
        // Small letters do not lower a line, so that a text whose letters grow in keeps its baseline.
        var (pen, width, scale) = (0f, 0f, 1f);
        for (var i = start; i < end; i++)
        {
            pen = Advance(pen, Symbols[i]);
            if (!Symbols[i].IsBlank)
                (width, scale) = (pen, Math.Max(scale, Symbols[i].Scale));
        }
        return new Line(start, end, width, scale);
    }

    /// <param name="End">The index after its last symbol.</param>
    public readonly record struct Line(int Start, int End, float Width, float Scale);
}
