using System.Globalization;
using SkiaSharp;
using Svg.Skia;

namespace Engine.Rendering;

/// <summary>A vector drawing with a <c>viewBox</c>. It is parsed when first painted.</summary>
public sealed class SvgSprite(string name, string svg) : Sprite(name, ViewBoxSize(svg))
{
    private static readonly Lock ParserLock = new();

    private readonly Lazy<SKSvg> drawing = new(() => Parse(svg));

    /// <summary>Loads the SVG library, which takes some 200 ms once. Any thread may do it ahead of time.</summary>
    public static void WarmUp() => new SvgSprite("WarmUp", """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8">
          <g fill="#fff" stroke="#000" stroke-linejoin="round" transform="rotate(9 4 4)" opacity=".5">
            <path d="M1 1h6a3 3 0 0 1-6 0z"/><circle cx="4" cy="4" r="2"/><rect width="4" height="4" rx="1"/>
          </g>
        </svg>
        """).Paint(new ByteColor[1], 1, 1);

    public override void Paint(Span<ByteColor> pixels, int width, int height) =>
        SkiaPainter.Paint(pixels, width, height, Size, canvas => canvas.DrawPicture(drawing.Value.Picture));

    // The parser keeps tables in statics that it fills at first use, and the warm-up may be doing just that.
    private static SKSvg Parse(string svg)
    {
        lock (ParserLock)
            return SKSvg.CreateFromSvg(svg);
    }

    // Read by hand, so that a layout can know the proportions without loading the library.
    private static Vector2 ViewBoxSize(string svg) => svg.Split("viewBox=\"", 2) is [_, var rest]
        && rest[..rest.IndexOf('"')].Split(' ') is ["0", "0", var width, var height]
        ? new Vector2(float.Parse(width, CultureInfo.InvariantCulture), float.Parse(height, CultureInfo.InvariantCulture))
        : throw new ArgumentException("The drawing needs a viewBox that starts at 0 0.", nameof(svg));
}
