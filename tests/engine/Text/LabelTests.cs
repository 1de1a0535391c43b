/*
 * Checks how label text is parsed, laid out, coloured and painted by setting a text and reading
 * back the shown text, sizes and vertices. Start opens an app whose style sheet has the few styles
 * and sprites the tests name, and must come before Show, which puts a RichLabel of a given width
 * on a canvas. Quads turns each group of four vertices into a rectangle, one for each visible
 * letter or sprite. Expected heights are counted in lines of Em times TextFlow.LineHeight.
 */
using System.Globalization;
using Driver;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;

namespace Tests.EngineTests;

/// <summary>
/// xUnit runs test classes of the same collection one after another, not in parallel.
/// </summary>
[Collection(SharedFonts.Name)]
public sealed class LabelTests
{
    /// <summary>
    /// Also the default size in the style sheet that Start builds, so a label without size tags is
    /// laid out at 40 units.
    /// </summary>
    private const float Em = 40f;

    private static readonly Color Ink = Color.Hex(0x102030);

    /// <summary>
    /// The last argument counts sprites, which draw a quad but add nothing to the shown text. The
    /// Soft style brings an icon: "12" in that style is two letters and one sprite, so three quads.
    /// Closing tags may cross or lack an opening one, and a "&lt;" before a space stays text.
    /// </summary>
    [Theory]
    [InlineData("\n<b>+5% <color=#5034FF>(+1%)", "\n+5% (+1%)", 0)]
    [InlineData("<style=Soft>12</style>", "12", 1)]
    [InlineData("<Style=Soft> 12", "12", 1)]
    [InlineData("<STYLE=TITLE 2>a</STYLE><style=\"Title 2\">b", "ab", 0)]
    [InlineData("<sprite name=Time>a<sprite name=\"Coin\">", "a", 2)]
    [InlineData("<sprite=\"other\" name=\"Time\" tint=1>", "", 1)]
    [InlineData("<b><size=50%>a</b>b</size></color>\r\n", "ab\n", 0)]
    [InlineData("1 < 2 <b>and</b> 3 > 2", "1 < 2 and 3 > 2", 0)]
    public void Tags_are_read_in_every_spelling(string text, string shown, int sprites)
    {
        using var app = Start();
        var label = Show(text);

        Assert.Equal(shown, label.ShownText);
        // White space draws no quad, so only the other letters are counted.
        Assert.Equal(shown.Count(letter => !char.IsWhiteSpace(letter)) + sprites, Quads(label).Count);
    }

    /// <summary>
    /// Each input has to come back unchanged. A colour of five digits, a size that is no number and
    /// an unknown style are all refused, and so is Coin when asked of "other", since Start adds it
    /// under "Money".
    /// </summary>
    [Theory]
    [InlineData("<> </> <i>a</i> <b")]
    [InlineData("<color=#12345> <color=> <color> <size=NaN> <size=%> <style=Nope>")]
    [InlineData("<sprite> <sprite name=Nope> <sprite=\"other\" name=\"Coin\"> <sprite name=\">")]
    public void A_tag_that_is_not_understood_is_text(string text)
    {
        using var app = Start();
        Assert.Equal(text, Show(text).ShownText);
    }

    [Fact]
    public void No_jumble_of_tags_throws()
    {
        using var app = Start();
        // The last piece is half of a surrogate pair, so the parser also meets text that is not
        // valid Unicode.
        var pieces = "<|>|</|=|\"| |%|#|b|size|color|style|sprite|name|Soft|9|\t|\n|\ud83d".Split('|');
        // The fixed seed gives the same 3000 texts in each run on one runtime, so a failure can be
        // repeated. The narrow width makes line breaking take part.
        var (random, label) = (new Random(1), Show("", width: 60f));
        for (var i = 0; i < 3000; i++)
        {
            label.Text = string.Concat(random.GetItems(pieces, 12));
            // A coordinate that is NaN or infinite makes the squared length so too, so one check
            // covers the three of them.
            Assert.All(label.Stream.Vertices, vertex => Assert.True(float.IsFinite(vertex.Position.LengthSquared())));
        }
    }

    /// <summary>
    /// Cultures differ in where the sign stands and what separates it: Turkish writes %75, while
    /// French and Russian put a kind of no-break space before the sign.
    /// </summary>
    [Theory]
    [InlineData("en-US")]
    [InlineData("ru-RU")]
    [InlineData("fr-FR")]
    [InlineData("tr-TR")]
    [InlineData("")]
    public void A_percentage_is_read_as_any_culture_writes_it(string culture)
    {
        using var app = Start();
        var percentage = 0.75f.ToString("P0", CultureInfo.GetCultureInfo(culture));
        Assert.Equal(Show("Hi").PreferredWidth * 0.75f, Show($"<size={percentage}>Hi").PreferredWidth, 0.01f);
    }

    [Fact]
    public void Colours_nest_fade_with_the_label_and_leave_pictures_alone()
    {
        using var app = Start();
        var label = Show(
            "a<color=red>b<color=#0000FF>c</color><sprite name=Time><sprite name=Coin><sprite name=Coin tint=1></color>d");
        // Set after the text, so a label that already has its text must take on the new colour.
        // The alpha of one half has to reach every quad, also those with a colour of their own.
        label.Color = Ink with { A = 0.5f };

        var red = Color.Hex(0xFF0000);
        // In order: a, b, c, then Time, Coin, tinted Coin and d. Time is registered as tinted and
        // takes the red around it; Coin stays white until its tag says tint=1; d is back at the
        // label's colour.
        Color[] expected = [Ink, red, Color.Hex(0x0000FF), red, Color.White, red, Ink];
        Assert.Equal(
            expected.Select(color => (ByteColor)(color with { A = 0.5f })),
            label.Stream.Vertices.Chunk(4).Select(quad => quad[0].Color));
    }

    [Fact]
    public void A_plain_label_shows_tags_and_needs_no_style_sheet()
    {
        using var app = new TestApp();
        Assert.Equal("<b>a", new PlainLabel { Text = "<b>a" }.ShownText);
    }

    /// <summary>
    /// A line break at the end adds no line, but one at the start does, so "one\n" is one line and
    /// "\none" two. Only the eight m's, a single word wider than 180, are split within the word,
    /// and that counts as overflow.
    /// </summary>
    [Theory]
    [InlineData("", 0, false)]
    [InlineData("one\n", 1, false)]
    [InlineData("\none", 2, false)]
    [InlineData("один два три четыре", 3, false)]
    [InlineData("a\tb mmm m", 3, false)]
    [InlineData("mmmmmmmm", 2, true)]
    public void Lines_break_between_words_and_only_in_need_within_one(string text, int lines, bool overflows)
    {
        using var app = Start();
        var label = Show(text, width: 180f);

        Assert.Equal(lines * Em * TextFlow.LineHeight, label.PreferredHeight(180f), 0.01f);
        Assert.Equal(overflows, label.Overflows);
        Assert.All(Quads(label), quad => Assert.True(label.UIRect.Rect.Grow(2f).Contains(quad.Max)));
    }

    [Fact]
    public void A_fitted_rect_follows_the_text_and_holds_it_on_one_line()
    {
        using var app = Start();
        var label = Show("a");
        label.SceneObject.Add(new SizeFitter { FitsWidth = true, FitsHeight = true });
        // This step fits the rect to the single letter, so the longer text afterwards has to make
        // it grow.
        app.Host.Step();

        label.Text = "Reward:\t<style=Soft>86</style> and more";
        app.Host.Step();

        Assert.Equal(Em * TextFlow.LineHeight, label.UIRect.Size.Y, 0.01f);
        Assert.False(label.Overflows);
    }

    [Fact]
    public void A_text_shrinks_as_far_as_it_must_and_may()
    {
        using var app = Start();
        var label = Show("Upgrade");
        // Three quarters of the width calls for about three quarters of the size: 40 × 0.75 = 30,
        // hence the range just below 30. A minimum of 35 stops the shrinking early, and the text
        // overflows.
        label.UIRect.SetSize(Axis.Horizontal, label.PreferredWidth * 0.75f);

        label.MinSize = 20f;
        Assert.InRange(label.ShownSize, 29f, 30f);
        Assert.False(label.Overflows);

        label.MinSize = 35f;
        Assert.Equal(35f, label.ShownSize);
        Assert.True(label.Overflows);
    }

    [Fact]
    public void Capitals_are_centred_and_alignment_moves_them_to_the_edges()
    {
        using var app = Start();
        var label = Show("H");
        Assert.InRange(Quads(label)[0].Center.Length(), 0f, 1.5f);

        label.Alignment = TextAlignment.BottomRight;
        // The rect is 1000 by 400 around the origin, so its bottom right corner is (500, -200).
        // The letter's centre should lie half a text width to the left of it and half a line
        // above.
        var gap = new Vector2(500f, -200f) - Quads(label)[0].Center;
        Assert.Equal(label.PreferredWidth / 2f, gap.X, 1.5f);
        Assert.Equal(-Em * TextFlow.LineHeight / 2f, gap.Y, 1.5f);
    }

    [Fact]
    public void Every_quad_shows_painted_texels_one_to_a_pixel_at_an_odd_window_size()
    {
        using var app = Start();
        Screen.Size = new Vector2(377f, 701f);
        var label = Show("Щука <size=55%>Ag</size> <sprite name=Coin>");
        app.Host.Step();

        var (texture, scale) = (Atlas.Current.Texture, label.PixelsPerUnit);
        Assert.All(label.Stream.Vertices.Chunk(4), quad =>
        {
            var pixels = Rect.Between(quad[0].Position.AsVector2() * scale, quad[2].Position.AsVector2() * scale);
            // Both axes are multiplied by the width, which relies on the atlas being square.
            var texels = Rect.Between(quad[0].Uv * texture.Width, quad[2].Uv * texture.Width);
            Assert.InRange(Vector2.Distance(pixels.Min, Vector2.Round(pixels.Min)), 0f, 0.001f);
            Assert.InRange(Vector2.Distance(pixels.Size, texels.Size), 0f, 0.001f);
            // Walks the texels of the quad's middle row. One with some alpha shows that the quad
            // points at a painted place in the atlas and not at an empty one.
            var middleRow = texture.Pixels.Skip((int)texels.Center.Y * texture.Width + (int)texels.Min.X).Take((int)texels.Width);
            Assert.Contains(middleRow, texel => texel.A > 0);
        });
    }

    [Fact]
    public void A_text_that_changes_every_frame_allocates_nothing_once_its_glyphs_are_painted()
    {
        using var app = Start();
        var label = Show("");
        // ToArray builds the strings before measuring; a lazy sequence would create them inside
        // Run and be counted. The sizes go from 0% to 99%.
        var texts = Enumerable.Range(0, 200).Select(i => $"<style=Soft>{i}</style> <size={i / 2}%>x").ToArray();
        long Run()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            foreach (var text in texts)
            {
                label.Text = text;
                // Reading the stream makes the building of the vertices part of what is measured.
                _ = label.Stream;
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first run may allocate, for glyphs and growing buffers. Only the second, with the
        // same texts, has to stay at zero.
        Run();
        Assert.Equal(0, Run());
    }

    [Fact]
    public void A_world_label_is_drawn_around_its_origin_and_follows_its_text()
    {
        using var app = Start();
        var camera = new SceneObject("Camera").Spawn().Add<Camera>();
        var label = new SceneObject("Count").Spawn().Add(new RichWorldLabel { Text = "0", Size = 0.5f });
        label.Transform.LocalPosition = new Vector3(0f, 0f, 5f);
        var list = new SceneDrawList();
        list.Collect(camera);

        label.Text = "<b>00";
        list.Collect(camera);

        // The vertices are relative to the label: it stands 5 units along Z, yet their centre is
        // near zero. The width is that of two bold zeros at size 0.5, so the second Collect took
        // the new text.
        var bounds = Bounds.Of([.. list.Transparent[0].Dynamic!.Vertices.ToArray().Select(vertex => vertex.Position)]);
        Assert.InRange(bounds.Center.Length(), 0f, 0.02f);
        Assert.Equal(0.56f, bounds.Size.X, 0.04f);
    }

    /// <summary>
    /// Tests depend on these entries: Soft adds an icon, "Title 2" only a scale, Coin is untinted
    /// and Time is tinted.
    /// </summary>
    private static TestApp Start() => new(
        new ContentCatalog().AddAsset(() => new TextStyleSheet { defaultSize = Em }
            .AddStyle("Soft", new() { Icon = new InlineSprite(Square("Coin")) })
            .AddStyle("Title 2", new() { Scale = 1.2f })
            .AddSprites("Money", new InlineSprite(Square("Coin")))
            .AddSprites("other", new InlineSprite(Square("Time"), IsTinted: true))),
        settings => settings with { ScreenSize = Canvas.ReferenceSize });

    private static SvgSprite Square(string name) =>
        new(name, """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8"><rect width="8" height="8" fill="#fff"/></svg>""");

    /// <summary>
    /// The holder is centred on the canvas and 400 high, and it is spawned before the label is
    /// added.
    /// </summary>
    private static RichLabel Show(string text, float width = 1000f)
    {
        var holder = SceneObject.UI("Label");
        holder.UIRect.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(width, 400f));
        SceneObject.UI("Canvas", holder).Spawn().Add<Canvas>();
        return holder.Add(new RichLabel { Text = text });
    }

    /// <summary>
    /// Vertices 0 and 2 of a quad are opposite corners, enough to give its rectangle.
    /// </summary>
    private static List<Rect> Quads(Label label) =>
        [.. label.Stream.Vertices.Chunk(4).Select(quad => new Rect(quad[0].Position.AsVector2(), quad[2].Position.AsVector2()))];
}
