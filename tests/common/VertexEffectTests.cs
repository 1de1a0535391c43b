/*
 * Adds vertex effects to a graphic and checks the stream that comes out of the rebuild. An
 * untouched image or square-cornered rectangle has four shared vertices, while an effect turns it
 * into a plain list of triangles, six vertices to a quad. The counts and the picking of vertices
 * below rest on that difference.
 */
using Common.UI;
using Engine.UI;

namespace Tests.CommonTests;

public sealed class VertexEffectTests : WidgetTest
{
    /// <summary>
    /// With a radius of 2 the copies sit 4 units out. Pattern 4 starts the ring at (4, 0); the half
    /// in 4.5 turns it by half of a 90 degree step, and 4 · cos 45° = 2.828.
    /// </summary>
    [Theory]
    [InlineData(4f, 0f, 4f)]
    [InlineData(4.5f, 2.828f, 2.828f)]
    public void An_outline_rings_the_graphic_clockwise_behind_it(float pattern, float x, float y)
    {
        using var app = Start();
        var image = Box(10f, 10f).Add(new Image { Color = Color.White with { A = 0.5f } });
        image.SceneObject.Add(new AdvancedOutline { pattern = pattern, radius = 2f });

        // Each copy of the image takes six vertices, and the first of them is its lower left
        // corner, at (-5, -5) before the offset.
        var blocks = image.Stream.Vertices.Chunk(6).Select(block => block[0]).ToArray();

        // Each offset is the one before it turned clockwise by 90 degrees. The zero comes last
        // because the image itself must be drawn over its outline.
        Vector2[] offsets = [new(x, y), new(y, -x), new(-x, -y), new(-y, x), Vector2.Zero];
        Assert.Equal([64, 64, 64, 64, 128], blocks.Select(vertex => (int)vertex.Color.A));
        Assert.All(offsets.Zip(blocks), pair =>
            AssertNear(pair.First.X - 5f, pair.First.Y - 5f, pair.Second.Position.AsVector2()));
    }

    [Fact]
    public void A_clear_or_disabled_outline_changes_nothing()
    {
        using var app = Start();
        var image = Box(10f, 10f).Add<Image>();
        var outline = image.SceneObject.Add(new AdvancedOutline { color = Color.Clear });
        // An outline that ran would leave five copies of six vertices, 30 in all.
        Assert.Equal(4, image.Stream.VertexCount);

        (outline.color, outline.Enabled) = (Color.Black, false);
        Assert.Equal(4, image.Stream.VertexCount);
    }

    [Fact]
    public void A_distortion_moves_each_corner_and_survives_a_rect_without_area()
    {
        using var app = Start();
        var graphic = Box(100f, 40f).Add<RoundedRect>();
        graphic.SceneObject.Add(new Distortion { OffsetLeftTop = new(1f, 2f), OffsetRightBottom = new(3f, 4f) });
        // The left top goes from (-50, 20) to (-49, 22) and the right bottom from (50, -20) to
        // (53, -16). Distinct drops the corners that the two triangles share.
        Assert.Equal(
            [new(-50f, -20f, 0f), new(-49f, 22f, 0f), new(50f, 20f, 0f), new(53f, -16f, 0f)],
            graphic.Stream.Vertices.Select(vertex => vertex.Position).Distinct().ToArray<Vector3>());

        graphic.UIRect.SetSize(Axis.Horizontal, 0f);
        // Without width, neither the offsets of 1 and 3 nor a NaN from dividing by the width may
        // show in X.
        Assert.All(graphic.Stream.Vertices, vertex => Assert.Equal(0f, vertex.Position.X));
    }

    /// <summary>
    /// The reds belong to the lower left, upper left and upper right corners, in that order. At a
    /// width of 0.5 the horizontal gradient gets only halfway, to 128, instead of being stretched
    /// over the whole range. Diagonal averages both directions, so the upper left gets 128.
    /// </summary>
    [Theory]
    [InlineData(Gradient.Style.Horizontal, 10f, new[] { 0, 0, 255 })]
    [InlineData(Gradient.Style.Horizontal, 0.5f, new[] { 0, 0, 128 })]
    [InlineData(Gradient.Style.Vertical, 10f, new[] { 0, 255, 255 })]
    [InlineData(Gradient.Style.Diagonal, 10f, new[] { 0, 128, 255 })]
    [InlineData(Gradient.Style.Codiagonal, 10f, new[] { 128, 0, 128 })]
    [InlineData(Gradient.Style.Radial, 10f, new[] { 255, 255, 255 })]
    [InlineData(Gradient.Style.XYRadius2RGB, 10f, new[] { 0, 0, 255 })]
    public void A_gradient_colours_by_position_and_keeps_the_alpha(Gradient.Style style, float width, int[] reds)
    {
        using var app = Start();
        var image = Box(width, 8f).Add(new Image { Color = Color.White with { A = 0.5f } });
        image.SceneObject.Add(new Gradient { style = style, gradient = new(Color.Black, Color.White) });

        Assert.Equal(reds, image.Stream.Vertices.Take(3).Select(vertex => (int)vertex.Color.R));
        Assert.All(image.Stream.Vertices, vertex => Assert.Equal(128, vertex.Color.A));
    }

    [Fact]
    public void An_unknown_gradient_style_fails_and_leaves_nothing_for_the_next_graphic()
    {
        using var app = Start();
        var image = Box(10f, 10f).Add<Image>();
        // The cast makes a value that the effect has no case for, so the rebuild throws partway
        // through.
        var gradient = image.SceneObject.Add(new Gradient { style = (Gradient.Style)6 });
        Assert.Equal("Style = 6", Assert.Throws<NotImplementedException>(() => image.Stream).Message);

        gradient.style = Gradient.Style.Vertical;
        image.MarkDirty();
        // Exactly one quad of two triangles: vertices left over from the failed rebuild would
        // raise the count.
        Assert.Equal(6, image.Stream.VertexCount);
    }
}
