/*
 * Checks the embedded art against its users: each SVG file must paint a plausible icon, and the
 * text styles must resolve the tags listed here.
 */
using Content;
using Content.Art;
using Driver;
using Engine.Text;

namespace Tests.ContentTests;

public sealed class ArtTests
{
    /// <summary>
    /// Of 1024 pixels, between 102 and 921 must be more than half opaque, which catches icons that
    /// come out blank as well as those that fill the box.
    /// </summary>
    [Fact]
    public void Every_icon_paints_a_fair_part_of_its_box() => Assert.All(EmbeddedFiles.Named(".svg"), file =>
    {
        var pixels = new ByteColor[32 * 32];
        Icons.Get(Path.GetFileNameWithoutExtension(file)).Paint(pixels, 32, 32);
        Assert.InRange(pixels.Count(pixel => pixel.A > 127), pixels.Length / 10, pixels.Length * 9 / 10);
    });

    [Fact]
    public void The_style_sheet_knows_every_tag_that_the_game_writes()
    {
        var content = new ContentCatalog();
        TextStyles.Register(content);
        using var app = new TestApp(content);

        var label = new RichLabel
        {
            Text = """
                <style=Soft><style=Hard><style=Free><style=Ads><Style=Token><style=Title 2><style=Text 2>
                <sprite name="BundleUpgradeSpeed"><sprite name="BundleUpgradePrice"><sprite name="BundleOpenNext">
                <sprite="OrderInfo" name="Count"><sprite="Emoji" name="smile_0"><sprite name=smile_3><sprite name=Time>
                <sprite="other" name="Time" tint=1><sprite="other" name="Spool" tint=1>
                """,
        };

        // The text holds nothing but tags and line breaks, so whatever remains after trimming is a
        // tag that was not understood.
        Assert.Equal("", label.ShownText.Trim());
    }
}
