using System.Text;
using Engine.UI;

namespace Engine.Text;

/// <summary>A label's text: parsed when first needed, then measured, fitted into a box and drawn.</summary>
internal sealed class TextBlock(bool readsTags, float size)
{
    private const float ShrinkStep = 0.97f;

    // The air above the first line and below the last one may stick out of the box.
    private const float Leading = TextFlow.LineHeight - 1f;

    private readonly TextFlow flow = new();
    private float? naturalWidth;
    private float brokenAt;

    public TextSettings Settings { get; private set; } = new("", size);

    public float PreferredWidth => NaturalWidth * Settings.Size;

    public string ShownText => string.Concat(Break(float.PositiveInfinity).Symbols
        .Where(symbol => symbol.Code != Symbol.Inserted)
        .Select(symbol => new Rune(symbol.Code)));

    private float NaturalWidth => naturalWidth ??= Parse();

    /// <summary>Takes new settings; true when they differ from the old ones.</summary>
    public bool Apply(TextSettings settings)
    {
        if (settings == Settings)
            return false;
        (Settings, naturalWidth) = (settings, null);
        return true;
    }

    public float PreferredHeight(float width)
    {
        // A single line that shrinks keeps its height, so that the rows around it stay put.
        var shownSize = Settings.Wraps ? Fit(new Vector2(width, float.PositiveInfinity)).Size : Settings.Size;
        return Break(width / shownSize).Height * shownSize;
    }

    /// <summary>Breaks the lines at the largest allowed size that fits a box, or else at the smallest.</summary>
    public (float Size, bool Fits) Fit(Vector2 box)
    {
        var smallest = Settings.MinSize is > 0f and var least ? least : Settings.Size;
        for (var tried = Settings.Size; ; tried = Math.Max(tried * ShrinkStep, smallest))
        {
            var room = box / tried + new Vector2(TextFlow.Tolerance, Leading + TextFlow.Tolerance);
            Break(box.X / tried);
            var fits = !flow.SplitsWord && flow.Width <= room.X && flow.Height <= room.Y;
            if (fits || !(tried > smallest))
                return (tried, fits);
        }
    }

    public void Fill(VertexStream stream, Rect box, float pixelsPerUnit, Color color)
    {
        var shownSize = Fit(box.Size).Size;
        var (row, column) = Math.DivRem((int)Settings.Alignment, 3);
        var pen = new TextPen(stream, shownSize, pixelsPerUnit, color);
        var top = box.Max.Y - (box.Height - flow.Height * shownSize) * row / 2f;
        foreach (var line in flow.Lines)
        {
            var left = box.Min.X + (box.Width - line.Width * shownSize) * column / 2f;
            var lineSize = line.Scale * shownSize;
            // The capitals are what the eye centres, not the font's own box.
            pen.Write(flow.SymbolsOf(line), new Vector2(left, top - lineSize * (TextFlow.LineHeight + Font.CapHeight) / 2f));
            top -= lineSize * TextFlow.LineHeight;
        }
    }

    private float Parse()
    {
        TextParser.Parse(Settings.Text, readsTags, Settings.Size, Settings.IsBold, flow.Symbols);
        if (Settings.HidesSprites)
            flow.Symbols.RemoveAll(symbol => symbol.Sprite != null);
        flow.Break(brokenAt = float.PositiveInfinity);
        return flow.Width;
    }

    private TextFlow Break(float maxWidth)
    {
        var limit = maxWidth < NaturalWidth && Settings.Wraps ? maxWidth : float.PositiveInfinity;
        if (limit != brokenAt)
            flow.Break(brokenAt = limit);
        return flow;
    }
}
