/*
 * Walks an SVG element tree and draws it on a Skia canvas, parents before children and later
 * siblings on top. Draw checks an element's attributes, applies its transform and opacity to the
 * canvas, has DrawShape and Trace paint it, and then calls itself for the children. Transforms and
 * opacity reach the children through the canvas state, while paint attributes are looked up
 * through the ancestors by Inherited.
 */
using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;

namespace Engine.Rendering;

/// <summary>
/// Draws the part of SVG that icons need: paths, rectangles, circles, ellipses and groups, in flat colours. It refuses
/// anything else rather than draw it wrong. A library for all of SVG would stay in memory with some 15 MB.
/// </summary>
internal sealed class SvgPen(SKCanvas canvas)
{
    /// <summary>
    /// Matched by local name on any element. Being listed only lets an attribute through: viewBox,
    /// for one, is not applied here, so the caller has to scale the canvas.
    /// </summary>
    private static readonly HashSet<string> KnownAttributes =
    [
        "xmlns", "viewBox", "transform", "opacity", "d", "x", "y", "width", "height", "cx", "cy", "r", "rx", "ry",
        "fill", "fill-rule", "stroke", "stroke-width", "stroke-linecap", "stroke-linejoin",
    ];

    public void Draw(XElement element)
    {
        if (element.Attributes().FirstOrDefault(attribute => !KnownAttributes.Contains(attribute.Name.LocalName)) is { } unknown)
            throw Unsupported(unknown);

        // Leaving the method, even by an exception, undoes the transforms and closes the opacity
        // layer, so siblings start from the parent's state.
        using var restore = new SKAutoCanvasRestore(canvas);
        // Each step acts inside the ones before it: "translate(10 0) scale(2)" takes x = 3 to 2 *
        // 3 + 10 = 16.
        foreach (var step in element.Attribute("transform")?.Value.Split(')', StringSplitOptions.RemoveEmptyEntries) ?? [])
            canvas.Concat(TransformOf(step));
        if (element.Attribute("opacity") is { } opacity)
        {
            // The element and its children are blended as one picture, so overlapping parts do not
            // show through each other. Only the paint's alpha matters.
            using var veil = new SKPaint { ColorF = new SKColorF(1f, 1f, 1f, Number(opacity.Value)) };
            canvas.SaveLayer(veil);
        }

        if (element.Name.LocalName is not ("svg" or "g"))
            DrawShape(element);
        foreach (var child in element.Elements())
            Draw(child);
    }

    private static SKMatrix TransformOf(string step)
    {
        // "rotate(45 8 8" becomes "rotate" and [45, 8, 8], a turn about (8, 8). A count of numbers
        // without a pattern below is refused.
        var words = step.Split(['(', ' ', ','], StringSplitOptions.RemoveEmptyEntries);
        return (words[0], Array.ConvertAll(words[1..], Number)) switch
        {
            ("translate", [var x, var y]) => SKMatrix.CreateTranslation(x, y),
            ("scale", [var factor]) => SKMatrix.CreateScale(factor, factor),
            ("rotate", [var degrees]) => SKMatrix.CreateRotationDegrees(degrees),
            ("rotate", [var degrees, var x, var y]) => SKMatrix.CreateRotationDegrees(degrees, x, y),
            _ => throw Unsupported(step),
        };
    }

    /// <summary>
    /// The nearest element that has the attribute wins, starting with the element itself; null
    /// means that none has it, and the caller supplies the default.
    /// </summary>
    private static string? Inherited(XElement? element, string name) =>
        element == null ? null : element.Attribute(name)?.Value ?? Inherited(element.Parent, name);

    private static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    private static NotSupportedException Unsupported(object what) => new($"A drawing cannot have {what}.");

    private void DrawShape(XElement shape)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            StrokeWidth = Number(Inherited(shape, "stroke-width") ?? "1"),
            StrokeCap = Enum.Parse<SKStrokeCap>(Inherited(shape, "stroke-linecap") ?? "butt", ignoreCase: true),
            StrokeJoin = Enum.Parse<SKStrokeJoin>(Inherited(shape, "stroke-linejoin") ?? "miter", ignoreCase: true),
        };
        // The stroke comes second, so that its inner half covers the fill's edge.
        Apply(SKPaintStyle.Fill, Inherited(shape, "fill") ?? "#000");
        Apply(SKPaintStyle.Stroke, Inherited(shape, "stroke") ?? "none");

        void Apply(SKPaintStyle style, string color)
        {
            if (color == "none")
                return;
            paint.Style = style;
            // The length includes the #, so only #rgb and #rrggbb pass; names such as "red" are
            // refused.
            paint.Color = color is ['#', ..] and { Length: 4 or 7 } ? SKColor.Parse(color) : throw Unsupported(color);
            Trace(shape, paint);
        }
    }

    private void Trace(XElement shape, SKPaint paint)
    {
        // A missing radius takes the other's value, then r: a rect with only rx = 2 gets 2 for
        // both, a circle uses r twice, and a rect with none has square corners.
        var (rx, ry) = (Length("rx") ?? Length("ry") ?? Length("r") ?? 0f, Length("ry") ?? Length("rx") ?? Length("r") ?? 0f);
        switch (shape.Name.LocalName)
        {
            case "rect":
                var box = SKRect.Create(Length("x") ?? 0f, Length("y") ?? 0f, Length("width") ?? 0f, Length("height") ?? 0f);
                canvas.DrawRoundRect(box, rx, ry, paint);
                break;
            case "circle" or "ellipse":
                canvas.DrawOval(Length("cx") ?? 0f, Length("cy") ?? 0f, rx, ry, paint);
                break;
            case "path":
                using (var path = SKPath.ParseSvgPathData(shape.Attribute("d")?.Value ?? "") ?? throw Unsupported(shape))
                {
                    path.FillType = Inherited(shape, "fill-rule") == "evenodd" ? SKPathFillType.EvenOdd : SKPathFillType.Winding;
                    canvas.DrawPath(path, paint);
                }
                break;
            default:
                throw Unsupported(shape.Name.LocalName);
        }

        // Null, unlike a given 0, lets the fallbacks above go on.
        float? Length(string name) => shape.Attribute(name) is { } length ? Number(length.Value) : null;
    }
}
