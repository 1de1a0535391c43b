/*
 * Checks the components that fit a rect to a sprite, a cutout, the safe area or an object in the
 * world. Each test starts its own app, builds a small scene, lets frames pass where the component
 * needs them and compares the result with figures worked out by hand. Those figures rest on a
 * parent of 1080 by 1920 unless the test sets another screen size, and a Rect is given by its
 * left, bottom, right and top edges.
 */
using Common.UI;
using Engine.Rendering;
using Engine.UI;
using static Common.UI.NotchAdapter;

namespace Tests.CommonTests;

public sealed class AdapterTests : WidgetTest
{
    /// <summary>
    /// The sprite is twice as wide as high. A width of 300 thus gives a height of 150, and a height
    /// of 400 a width of 800. Fitting is limited by the parent's width of 1080, enveloping by its
    /// height of 1920.
    /// </summary>
    [Theory]
    [InlineData(AspectMode.None, 300f, 400f)]
    [InlineData(AspectMode.WidthControlsHeight, 300f, 150f)]
    [InlineData(AspectMode.HeightControlsWidth, 800f, 400f)]
    [InlineData(AspectMode.FitInParent, 1080f, 540f)]
    [InlineData(AspectMode.EnvelopeParent, 3840f, 1920f)]
    public void An_aspect_fitter_gives_its_rect_the_proportions_of_the_sprite(AspectMode mode, float width, float height)
    {
        using var app = Start();
        var box = Box(300f, 400f);
        var image = box.Add<Image>();
        var fitter = box.Add(new SpriteAspectFitter { graphics = image, mode = mode });
        Assert.Equal(1f, fitter.AspectRatio);

        box.UIRect.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(300f, 400f));
        image.Sprite = new SvgSprite("Wide", """<svg viewBox="0 0 200 100"/>""");
        app.Host.Step();
        AssertNear(width, height, box.UIRect.Size);

        box.Transform.SetParent(null);
        Assert.False(fitter.Enabled);
    }

    [Fact]
    public void A_notch_adapter_takes_the_shortest_way_out_over_fifteen_frames()
    {
        using var app = Start();
        // The centred box spans 490 to 590 across and 910 to 1010 up, so it is clear after 30 to
        // the left or 20 up. Up is shorter, and the additional offset of 10 makes the whole shift
        // 30.
        Screen.Cutouts = [new Rect(560f, 800f, 700f, 930f)];
        var rect = Box(100f, 100f).Add(new NotchAdapter
        {
            adaptationType = AdaptationType.All,
            directions = ShiftDirection.Left | ShiftDirection.Up,
            additionalOffset = new Vector2(0f, 10f),
        }).UIRect;

        // Stops at the first frame that moves the rect, which has covered a fifteenth of 30, that
        // is 2.
        app.Host.AdvanceUntil(() => rect.AnchoredPosition != Vector2.Zero);
        AssertNear(0f, 2f, rect.AnchoredPosition);
        app.Host.Step(14);
        AssertNear(0f, 30f, rect.AnchoredPosition);
    }

    [Theory]
    [InlineData(AdaptationType.All, -60.3f)]
    [InlineData(AdaptationType.Cutouts, 0f)]
    public void Without_cutouts_only_the_safe_area_check_runs_and_the_rect_stays_out(AdaptationType type, float shift)
    {
        using var app = Start();
        var rect = Box(100f, 100f, new Vector2(0f, 900f))
            .Add(new NotchAdapter { adaptationType = type, directions = ShiftDirection.Down }).UIRect;
        app.Host.Advance(1);

        // The box is centred at 960 + 900 = 1860, so its top is at 1910, which is 60.3 above this
        // safe area. With Cutouts alone the safe area does not count.
        Screen.SafeArea = new Rect(0f, 0f, 1080f, 1849.7f);
        // Repeated, as a later check must neither move the rect back nor shift it further.
        for (var check = 0; check < 3; check++)
        {
            app.Host.Advance(5.5);
            AssertNear(0f, 900f + shift, rect.AnchoredPosition);
        }
    }

    [Fact]
    public void A_safe_area_adapter_moves_only_the_chosen_anchors()
    {
        using var app = Start();
        // The left edge is 108 / 1080 = 0.1 and the top 1728 / 1920 = 0.9; the anchors of the
        // sides not chosen stay at 0.5.
        Screen.SafeArea = new Rect(108f, 192f, 972f, 1728f);
        var rect = Box(10f, 10f)
            .Add(new SafeAreaAdapter { impact = SafeAreaAdapter.Side.Top | SafeAreaAdapter.Side.Left }).UIRect;

        AssertNear(0.1f, 0.5f, rect.AnchorMin);
        AssertNear(0.5f, 0.9f, rect.AnchorMax);
    }

    [Fact]
    public void A_world_anchor_follows_its_object_for_as_long_as_that_exists()
    {
        using var app = Start();
        Screen.Size = new Vector2(540f, 960f);
        new SceneObject("Camera").Spawn().Add(new Camera { FieldOfView = 90f });
        var customer = new SceneObject("Customer").Spawn();
        customer.Transform.LocalPosition = new Vector3(1f, 0f, 10f);
        var bubble = Box(10f, 10f).Add(new WorldAnchor { anchorOffset = Vector3.UnitY, canvasOffset = new Vector3(0f, 20f, 0f) });
        app.Host.Step();
        Assert.False(bubble.Enabled);

        bubble.Anchor = customer.Transform;
        app.Host.Step();
        // At depth 10 a view of 90 degrees reaches 10 units up from the centre, over 480 pixels,
        // so one unit is 48 pixels. The canvas offset of 20 counts half, as the screen is half the
        // canvas's size.
        AssertNear(270f + 48f, 480f + 48f + 10f, bubble.Transform.WorldPosition.AsVector2());

        customer.Destroy();
        app.Host.Step(2);
        Assert.False(bubble.Enabled);
    }

    [Fact]
    public void A_world_anchor_refuses_a_canvas_that_is_no_overlay()
    {
        using var app = Start();
        var camera = new SceneObject("Camera").Spawn().Add<Camera>();
        var canvas = SceneObject.UI("Canvas").Spawn().Add(new Canvas { Mode = CanvasMode.ScreenSpaceCamera });
        SceneObject.UI("Bubble").Spawn(canvas.Transform).Add(new WorldAnchor { Anchor = camera.Transform });
        app.Host.Step();

        // The refusal arrives as a single reported problem, and the step itself still returns.
        Assert.Contains("Render mode ScreenSpaceCamera not implemented", Assert.Single(app.Problems).Message);
    }
}
