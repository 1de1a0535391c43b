/*
 * Draws one-line SVG contents with SvgSprite into a row of four pixels and compares their
 * coverage, or expects a refusal for what it does not support. The view box is 4 × 1, so one
 * drawing unit is one pixel.
 */
using Engine.Rendering;

namespace Tests.EngineTests;

/// <summary>
/// In the group case the overlap stays at 2 quarters, since opacity applies to the group as a
/// whole; applied to each shape it would come to 3. The stroke is one unit wide and centred on the
/// outline, so lines at 0.5 and 3.5 fill the outer pixels.
/// </summary>
public class SvgSpriteTests
{
    /// <param name="alphas">Of the four pixels in a row, in quarters.</param>
    [Theory]
    [InlineData("""<rect x="1" width="2" height="1"/>""", "0440")]
    [InlineData("""<g transform="translate(2 0) scale(2)"><rect width=".5" height="1"/></g>""", "0040")]
    [InlineData("""<g opacity=".5"><rect width="2" height="1"/><rect width="1" height="1"/></g>""", "2200")]
    [InlineData("""<g fill="none" stroke="#fff"><rect x=".5" y="-2" width="3" height="5"/></g>""", "4004")]
    [InlineData("""<path d="M0 0h4v1H0zM1 0h1v1H1z" fill-rule="evenodd"/>""", "4044")]
    public void A_drawing_covers_the_pixels_that_it_describes(string content, string alphas) =>
        Assert.Equal(alphas, string.Concat(Paint(content).Select(pixel => Math.Round(pixel.A / 255.0 * 4))));

    [Theory]
    [InlineData("""<polygon/>""")]
    [InlineData("""<rect width="4" height="1" style="fill:#fff"/>""")]
    [InlineData("""<rect width="4" height="1" fill="url(#shine)"/>""")]
    [InlineData("""<g transform="skewX(9)"/>""")]
    public void What_cannot_be_drawn_right_is_refused(string content) => Assert.Throws<NotSupportedException>(() => Paint(content));

    private static ByteColor[] Paint(string content)
    {
        var pixels = new ByteColor[4];
        new SvgSprite("Row", $"""<svg viewBox="0 0 4 1">{content}</svg>""").Paint(pixels, 4, 1);
        return pixels;
    }
}
