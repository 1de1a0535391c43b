using System.Globalization;
using System.Xml.Linq;

namespace Engine.Rendering;

/// <summary>A vector drawing with a <c>viewBox</c>, in the part of SVG that <see cref="SvgPen"/> knows.</summary>
public sealed class SvgSprite(string name, string svg) : Sprite(name, ViewBoxSize(svg))
{
    public override void Paint(Span<ByteColor> pixels, int width, int height) =>
        SkiaPainter.Paint(pixels, width, height, Size, canvas => new SvgPen(canvas).Draw(XElement.Parse(svg)));

    // Read by hand, so that a layout can know the proportions without parsing the drawing.
    private static Vector2 ViewBoxSize(string svg) => svg.Split("viewBox=\"", 2) is [_, var rest]
        && rest[..rest.IndexOf('"')].Split(' ') is ["0", "0", var width, var height]
        ? new Vector2(float.Parse(width, CultureInfo.InvariantCulture), float.Parse(height, CultureInfo.InvariantCulture))
        : throw new ArgumentException("The drawing needs a viewBox that starts at 0 0.", nameof(svg));
}
