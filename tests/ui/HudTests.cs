/*
 * Covers what lies over the printer during play: the load gauge and its alert, the surface that
 * passes clicks to a layer below, the filament hint, the money counters and the zoom effect on
 * letters. The tests with a whole game set its state through Moves or a slot and read the pieces
 * on the screen, while those on CharsZoom call it directly.
 */
using System.Globalization;
using Brimlock.Localization;
using Content.Screens;
using Data;
using Data.Printer;
using Engine.Interaction;
using Engine.UI;
using Tests.PlayTests;
using UI.Indicators;

namespace Tests.UITests;

public class HudTests
{
    private static Vector2 OnThePrinter => Screen.Size * new Vector2(0.5f, 0.65f);

    [Fact]
    public void A_hold_overloads_only_while_there_is_a_print_and_the_gauge_follows()
    {
        using var game = TestGame.Start().Settle();
        var gauge = ScreenPieces.One("Thermometer").Require<Thermometer>();
        // Sent once and not released, so the press is still held when the print arrives. Alone it
        // must not raise the load.
        game.Host.Send(InputEvent.Press(OnThePrinter));
        game.Wait(2.Seconds());
        Assert.Equal((0f, gauge.positionHide), (Moves.Printer.Load.Value, gauge.UIRect.AnchoredPosition));

        game.Queue("Mug");
        game.Wait(2.Seconds());
        Assert.InRange(gauge.progress.Value, 0.1f, 0.9f);
        Assert.True(gauge.UIRect.AnchoredPosition.X > 0f);

        // The press is still held, yet the load has to be back at 0 and the gauge at positionHide.
        game.Wait(20.Seconds());
        Assert.Equal((0f, gauge.positionHide), (Moves.Printer.Load.Value, gauge.UIRect.AnchoredPosition));
    }

    [Fact]
    public void The_gauge_stays_out_when_the_load_dips_for_a_moment()
    {
        using var game = TestGame.Start().Settle();
        var gauge = ScreenPieces.One("Thermometer").UIRect;
        Moves.Printer.Load.Value = 0.0501f;
        game.Settle();
        var shown = gauge.AnchoredPosition;

        // The dip to 0.05, just below what brought the gauge out, lasts one frame; a gauge that
        // hid at once would have moved.
        Moves.Printer.Load.Value = 0.05f;
        game.Host.Step();
        Moves.Printer.Load.Value = 0.06f;
        game.Wait(1.Seconds());

        Assert.True(shown.X > 0f);
        Assert.Equal(shown, gauge.AnchoredPosition);
    }

    [Fact]
    public void A_print_resumed_from_the_save_raises_the_alert_too()
    {
        using var game = TestGame.Start();
        game.Queue("Mug");
        game.Restart();
        Assert.Equal("", game.Settle().TextOf("QualityMessage"));

        Moves.Printer.Load.Value = 1f;

        Assert.Equal("Overheated!", game.Wait(TimeSpan.FromSeconds(0.5)).TextOf("QualityMessage").Replace(" ", ""));
        Assert.Equal("", game.Wait(TimeSpan.FromSeconds(2.1)).TextOf("QualityMessage"));
    }

    /// <summary>
    /// Where and when the pointer goes down in the test below; in each case it is released over the
    /// button.
    /// </summary>
    public enum Press
    {
        OnIt,
        BesideIt,
        BeforeItAppeared,
    }

    [Theory]
    [InlineData(Hud.PassThroughLayer, Press.OnIt, 1)]
    [InlineData("Other", Press.OnIt, 0)]
    [InlineData(Hud.PassThroughLayer, Press.BesideIt, 0)]
    [InlineData(Hud.PassThroughLayer, Press.BeforeItAppeared, 0)]
    public void The_surface_passes_on_to_its_layer_only_what_was_clicked_where_it_was_pressed(string layer, Press press, int expected)
    {
        using var game = TestGame.Start().Settle();
        var clicks = 0;
        // A button over the lower 68 % of the screen, on a canvas with the lowest sorting order,
        // so a click gets to it through the HUD. A press at a height of 0.74 misses it, one at
        // 0.62 hits.
        var lower = SceneObject.UI("Lower");
        (lower.UIRect.AnchorMin, lower.UIRect.AnchorMax, lower.Layer) = (Vector2.Zero, new Vector2(1f, 0.68f), Layers.Named(layer));
        lower.Add(new Image { IsPointerTarget = true });
        lower.Add<Button>().OnClick.AddListener(() => clicks++);
        var under = SceneObject.UI("Under", lower);
        under.Add(new Canvas { SortingOrder = int.MinValue });
        if (press != Press.BeforeItAppeared)
            under.Spawn();
        game.Settle();

        var spot = Screen.Size * new Vector2(0.5f, 0.62f);
        game.Host.Send(InputEvent.Press(press == Press.BesideIt ? Screen.Size * new Vector2(0.5f, 0.74f) : spot));
        // Spawned between press and release, the button is under the pointer at the end but wasn't
        // there to be pressed.
        if (press == Press.BeforeItAppeared)
            under.Spawn();
        game.Host.Send(InputEvent.Move(spot));
        game.Host.Send(InputEvent.Release(spot));

        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void The_hint_tells_the_time_left_in_the_queue_and_on_the_spool()
    {
        using var game = TestGame.Start().Settle();
        Assert.Equal("The spool is full", game.TextOf("FilamentIndicator"));

        game.Queue("Teapot");
        game.Queue("Mug");
        // Times are cut to whole seconds: 5m 0s less 2.5 seconds reads 4m 57s.
        Assert.Matches("^6m 57s left .* 4m 57s/5m 0s$", game.Wait(TimeSpan.FromSeconds(2.5)).TextOf("FilamentIndicator"));

        // A larger spool keeps its filled share: 4m 57.5s of 5m becomes 9m 55s of 10m.
        game.Upgrade(PrinterProperty.FilamentSize);
        Localizator.LocalizatorSetRussian();
        Assert.Matches("6м 57с .* 9м 55с/10м 0с$", game.TextOf("FilamentIndicator"));

        game.Filament = 0f;
        Assert.True(game.Shows("Filament_Out") && game.Shows("Tip_OutOfFilament"));
    }

    [Theory]
    [InlineData(1 / 60.0, true)]
    [InlineData(0.3, false)]
    public void The_counters_roll_to_the_new_amount_and_never_past_it(double frameTime, bool showsSteps)
    {
        using var game = TestGame.Start().Settle();
        var (wallets, arrivals, seen) = (game.Slot<GlobalSlot>(), 0, new List<double>());
        ScreenPieces.One("Coins").Require<MoneyIndicator>().OnChanged.AddListener(() => arrivals++);
        game.Host.FrameTime = frameTime;
        game.Host.Step();

        (wallets.MoneySoft.Value, wallets.MoneyHard.Value) = (900, 40);
        // The reading comes before the step, so seen[0] is taken with no frame since the change:
        // below 900 at 1/60 s a frame, but already 900 at 0.3 s.
        for (var frame = 0; frame < 90; frame++, game.Host.Step())
            seen.Add(double.Parse(game.TextOf("Coins"), CultureInfo.CurrentCulture));

        // Equal to its sorted copy, the list has no reading that falls back; with 900 last, none
        // was higher.
        Assert.Equal(seen.Order(), seen);
        Assert.Equal((900, "40", 1, showsSteps), (seen[^1], game.TextOf("Gems"), arrivals, seen[0] < 900));
    }

    [Theory]
    [InlineData("Coins")]
    [InlineData("Gems")]
    public void A_counter_switched_off_in_the_middle_of_a_count_comes_back_with_the_current_amount(string name)
    {
        using var game = TestGame.Start().Settle();
        var (counter, wallets) = (ScreenPieces.One(name), game.Slot<GlobalSlot>());
        Give(500);
        game.Host.Step(2);

        // Switched off two frames into the count to 500, the counter must return with 70 at once
        // and not resume the old count. The 80 then shows that it still follows the wallet.
        counter.IsActive = false;
        Give(70);
        counter.IsActive = true;
        Assert.Equal("70", game.TextOf(name));

        Give(80);
        Assert.Equal("80", game.Wait(2.Seconds()).TextOf(name));

        void Give(int amount) => (wallets.MoneySoft.Value, wallets.MoneyHard.Value) = (amount, amount);
    }

    [Theory]
    [InlineData(true, 0f, "")]
    [InlineData(true, 1f, "ab")]
    [InlineData(false, 0f, "ab")]
    [InlineData(false, 1f, "")]
    [InlineData(true, 0.75f, "<size=75 %>a</size><size=25 %> </size><size=75 %>b</size>")]
    [InlineData(false, 0.75f, "<size=25 %>a</size><size=75 %> </size><size=25 %>b</size>")]
    public void A_zoom_sizes_each_letter_and_pads_the_room_it_leaves(bool show, float t, string expected)
    {
        using var app = new TestApp();
        string? written = null;

        // With desync 0 both letters share one progress. Shown to 0.75, they have 75 % of their
        // size and the space between them takes the other 25 %; hiding swaps the two. At 0 and 1
        // no tags are written.
        new CharsZoom("ab", show, text => written = text, desync: 0f).Setter(t);

        Assert.Equal(expected, written);
    }

    /// <summary>
    /// The crop is the part of the time a letter waits. With 0.2 at the start, halfway gives (0.5 -
    /// 0.2) / 0.8 = 0.375; at the end, 0.5 / 0.8 = 0.625. With 0.6 it has not started, 0, or is
    /// already done, 1.
    /// </summary>
    [Theory]
    [InlineData(0.2f, true, 0.375f)]
    [InlineData(0.6f, true, 0f)]
    [InlineData(0.2f, false, 0.625f)]
    [InlineData(0.6f, false, 1f)]
    public void A_letter_waits_out_its_crop_at_the_start_or_the_end(float crop, bool cropBegin, float halfway) =>
        Assert.Equal(halfway, new CharsZoom.CharInfo(crop, cropBegin).GetScale(0f, 1f, 0.5f), 0.0001f);
}
