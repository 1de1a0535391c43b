/*
 * Checks scaling, layout, pointer input and the sprite atlas of canvases on a headless TestApp.
 * The layout tests build a small tree with Box and Column, spawn it under a canvas with Show and
 * step the host before they read any result. Sizes are set in canvas units, while the expected
 * rectangles are in screen pixels. The atlas tests give each Flat sprite its own red value, by
 * which its pixels are found again.
 */
using Engine.Interaction;
using Engine.Rendering;
using Engine.UI;

namespace Tests.EngineTests;

/// <summary>The screen is 540 × 960 here, so a canvas unit is half a pixel.</summary>
public class CanvasTests
{
    /// <summary>
    /// Half of 540 × 960. A Box without a layout fills its parent, so stacked boxes all lie under
    /// this point.
    /// </summary>
    private static readonly Vector2 Middle = new(270, 480);

    /// <summary>
    /// The reference size is 1080 × 1920 and the smaller ratio wins: for 1280 × 720 that is 720 /
    /// 1920 = 0.375, and the width becomes 1280 / 0.375 = 3413.33 units.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.5f, 1080f)]
    [InlineData(1280, 720, 0.375f, 3413.33f)]
    public void The_canvas_covers_any_window_with_the_reference_size_fitted(int width, int height, float scale, float units)
    {
        using var app = new TestApp();
        var child = Box();
        var canvas = Show(child);

        Screen.Size = new Vector2(width, height);
        app.Host.Step();

        Assert.Equal(scale, canvas.ScaleFactor);
        Assert.Equal(units, child.UIRect.Size.X, 0.01f);
        Assert.True(Vector2.Distance(Screen.Size, child.UIRect.ScreenRect.Max) < 0.01f);
    }

    [Fact]
    public void A_row_shares_its_spare_room_and_closes_the_gap_of_a_hidden_child()
    {
        using var app = new TestApp();
        SceneObject first = Box(new() { Width = 200 }), one = Box(new() { Grow = 1 }), three = Box(new() { Grow = 3, Height = 100 });
        var row = SceneObject.UI("Row", first, one, Box(new() { Floats = true }), three);
        row.Add(new LayoutGroup(Axis.Horizontal) { Padding = new Padding(20), Spacing = 20 });
        Show(row);

        // Of 1080 units, 40 go to padding, 40 to two gaps and 200 to the first box. The floating
        // box takes neither room nor a gap. The 800 left are shared 1 to 3, so the second box
        // spans 240 to 440 units, which is 120 to 220 pixels.
        app.Host.Step();
        Assert.Equal(new Rect(120, 10, 220, 950), one.UIRect.ScreenRect);
        Assert.Equal(new Rect(230, 455, 530, 505), three.UIRect.ScreenRect);

        // Without the first box one gap is left: (1080 - 40 - 20) / 4 = 255 units, from 20 to 275,
        // or 10 to 137.5 pixels.
        first.IsActive = false;
        app.Host.Step();
        Assert.Equal(new Rect(10, 10, 137.5f, 950), one.UIRect.ScreenRect);
    }

    [Fact]
    public void A_fitted_column_follows_a_change_deep_inside_it()
    {
        using var app = new TestApp();
        var inner = Column(Box(new() { Height = 100 }));
        var outer = Column(Box(new() { Height = 50 }), inner);
        outer.Add(new SizeFitter { FitsHeight = true });
        Show(outer);
        app.Host.Step();
        Assert.Equal(150, outer.UIRect.Size.Y);

        // The new box goes into the inner column, so the outer one has to grow although its own
        // list of children is unchanged.
        Box(new() { Height = 30 }).Spawn(inner.Transform);
        app.Host.Step();

        Assert.Equal(180, outer.UIRect.Size.Y);
    }

    [Fact]
    public void The_pointer_hits_the_top_canvas_first_and_nothing_masked_or_unblocking()
    {
        using var app = new TestApp();
        SceneObject low = Box(), high = Box(), masked = Box(), ghost = Box();
        var mask = SceneObject.UI("Mask", masked).Add<ClipMask>();
        // The masked box is far larger than the screen, but its mask is a square of 10 units in a
        // corner, so the middle lies outside what can be seen of it.
        mask.UIRect.Place(Vector2.Zero, Vector2.Zero, new Vector2(10));
        masked.UIRect.SizeDelta = new Vector2(5000);
        ghost.Add(new BlockingGroup { BlocksRaycasts = false });
        // The lower canvas is spawned last, so the expected order rests on SortingOrder and not on
        // which came first.
        Show(high, mask.SceneObject, ghost).SortingOrder = 5;
        Show(low);

        var hits = new List<SceneObject>();
        PointerHits.Collect(Middle, hits);

        Assert.Equal([high, low], hits);
    }

    [Fact]
    public void A_button_in_a_list_is_clicked_by_a_tap_but_not_by_a_drag_or_while_disabled()
    {
        using var app = new TestApp();
        var content = Box();
        // Pins the content to the top edge of the list. It is 2500 units tall in a view of 1920,
        // which leaves 580 to scroll.
        content.UIRect.AnchorMin = Vector2.UnitY;
        (content.UIRect.Pivot, content.UIRect.SizeDelta) = (Vector2.UnitY, new Vector2(0, 2500));
        var button = content.Add<Button>();
        var list = SceneObject.UI("List", content).Add(new ScrollView(content.UIRect, Axis.Vertical));
        Show(list.SceneObject);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        app.Host.Click(Middle);
        Assert.True(button.IsHovered);
        app.Host.Drag(Middle, Middle + new Vector2(0, 120));
        // A drag of 120 pixels is 240 units. The range leaves room for a start threshold and for
        // gliding on, up to the end of the list.
        Assert.InRange(list.Offset, 200, 580);
        button.Interactable = false;
        app.Host.Click(Middle);
        Assert.Equal(1, clicks);

        // Far more than the way that is left, so the offset must stop at 2500 - 1920 = 580.
        app.Host.Send(InputEvent.Wheel(Middle, -50));
        app.Host.Advance(1);
        Assert.Equal(580, list.Offset);
    }

    [Fact]
    public void A_group_keeps_exactly_one_toggle_on()
    {
        using var app = new TestApp();
        var group = new ToggleGroup();
        Toggle under = Box().Add(new Toggle { Group = group, IsOn = true }), over = Box().Add(new Toggle { Group = group });
        Show(under.SceneObject, over.SceneObject);

        // Both clicks land on the upper toggle. The first turns it on and the other off; the
        // second must not turn it off again, or the group would have none on.
        app.Host.Click(Middle);
        app.Host.Click(Middle);

        Assert.Equal((false, true), (under.IsOn, over.IsOn));
    }

    [Fact]
    public void Every_sprite_of_a_frame_has_its_pixels_even_when_the_atlas_overflows()
    {
        using var app = new TestApp();
        // Shades start at 1, so a pixel that was never painted, with red 0, matches no sprite.
        var sprites = Enumerable.Range(1, 9).Select(shade => new Flat((byte)shade)).ToArray();
        Show([.. sprites.Select(sprite => SceneObject.UI("Icon").Add(new Image { Sprite = sprite }).SceneObject)]);
        var drawList = new CanvasDrawList();

        drawList.Build();

        var texture = Atlas.Current.Texture;
        for (var i = 0; i < sprites.Length; i++)
        {
            // Each image has six vertices, and the first and third are opposite corners, so half
            // their sum is the middle of its place in the atlas. Both coordinates are scaled by
            // the width, which relies on a square texture.
            var middle = (drawList.Vertices[i * 6].Uv + drawList.Vertices[i * 6 + 2].Uv) / 2 * texture.Width;
            Assert.Equal(i + 1, texture.Pixels[(int)middle.Y * texture.Width + (int)middle.X].R);
        }
    }

    [Fact]
    public void An_atlas_takes_over_the_pictures_of_another_and_keeps_its_own()
    {
        var (own, theirs, other, atlas) = (new Flat(1), new Flat(2), new Atlas(), new Atlas());
        other.Place(theirs, 8, 8);
        atlas.Place(own, 8, 8);

        atlas.CopyFrom(other);

        // Counted before the atlas is asked for the other sprite, so these 8 × 8 pixels can only
        // have come with the copy.
        Assert.Equal(64, atlas.Texture.Pixels.Count(pixel => pixel.R == 2));
        Assert.Equal([1, 2], new[] { own, theirs }
            .Select(sprite => atlas.Place(sprite, 8, 8).Center * atlas.Texture.Width)
            .Select(middle => atlas.Texture.Pixels[(int)middle.Y * atlas.Texture.Width + (int)middle.X].R));
    }

    private static Canvas Show(params SceneObject[] children) => SceneObject.UI("Canvas", children).Spawn().Add<Canvas>();

    private static SceneObject Column(params SceneObject[] children) =>
        SceneObject.UI("Column", children).Add(new LayoutGroup(Axis.Vertical)).SceneObject;

    private static SceneObject Box(Sizing sizing = default)
    {
        var box = SceneObject.UI("Box").Add(new Image { IsPointerTarget = true });
        box.UIRect.Sizing = sizing;
        return box.SceneObject;
    }

    private sealed class Flat(byte shade) : Sprite("Flat", Vector2.One)
    {
        public override void Paint(Span<ByteColor> pixels, int width, int height) => pixels.Fill(new ByteColor(shade, 0, 0, 255));
    }
}
