using Showcase;

namespace Tests.DesktopTests;

public class WindowTests
{
    private const string Showcase = "LittleLayers.Showcase";

    [Fact]
    public void The_window_draws_the_scene_and_loses_no_click_however_quick()
    {
        using var window = new RealWindow(Showcase);
        window.WaitForColor(ShowcaseScene.ButtonSpot, ShowcaseScene.ButtonColor);
        window.WaitForColor(ShowcaseScene.ModelSpot, ShowcaseScene.ModelColor, tolerance: 0.1f);
        window.WaitForColor(ShowcaseScene.CutSpot, ShowcaseScene.CutColor.Lighter(0.3f));
        Assert.Equal(new Vector2(540, 960), window.Frame.Size);

        window.Click(ShowcaseScene.ButtonSpot, times: 5);
        window.Click(ShowcaseScene.CutSpot);
        window.Program.WaitForLine("info Tapped Print");
        window.PressKey("Escape");
        window.Program.WaitForLine("info Back");

        Assert.Equal(5, window.Program.Output.Count(line => line.StartsWith("info Click", StringComparison.Ordinal)));
        window.Screen.Do($"windowsize {window.Id} 400 700");
        window.Program.WaitForLine("info Size 400x700");
        window.WaitForColor(ShowcaseScene.ButtonSpot, ShowcaseScene.ClickedColor, tolerance: 0.1f);
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void A_signal_is_an_orderly_quit(string signal)
    {
        using var window = new RealWindow(Showcase, ["--size", "300x400"]);
        window.WaitForColor(ShowcaseScene.ButtonSpot, ShowcaseScene.ButtonColor);
        Assert.Equal(new Vector2(300, 400), window.Frame.Size);

        window.Program.Signal(signal);

        Assert.Equal(0, window.Program.WaitForExit());
        Assert.Equal("info Quit", window.Program.Output[^1]);
        Assert.EndsWith("info Quit\n", File.ReadAllText(window.Folder.File("game.log")));
    }

    [Fact]
    public void A_second_copy_says_so_and_exits_but_a_killed_one_does_not_keep_the_folder()
    {
        using var window = new RealWindow(Showcase);
        window.Program.WaitForLine("info Size");

        using var second = window.StartCopy();
        Assert.Equal(1, second.WaitForExit());
        Assert.Contains("already running", Assert.Single(second.Errors));

        window.Restart();
        window.WaitForColor(ShowcaseScene.ButtonSpot, ShowcaseScene.ButtonColor);
    }

    [Fact]
    public void The_game_fits_a_small_screen_and_starts_and_quits_without_a_complaint()
    {
        using var window = new RealWindow(screenSize: "1024x600");
        window.Program.WaitUntil(() => window.Frame.Height <= 600 && window.Pixel(new(0.5f)) != Color.Black, "a picture");
        Assert.Equal(9f / 16f, window.Frame.Width / window.Frame.Height, 0.01f);

        window.Program.Signal("TERM");

        Assert.Equal(0, window.Program.WaitForExit());
        Assert.All(window.Program.Output, line => Assert.Matches("^(info|warning) ", line));
    }

    [Fact]
    public void The_same_scene_takes_clicks_without_a_window()
    {
        using var app = new TestApp(ShowcaseScene.Create());
        app.Host.Step();

        foreach (var spot in new[] { ShowcaseScene.ButtonSpot, ShowcaseScene.CutSpot, new(0.5f, 0.05f) })
            app.Host.Click(new Vector2(spot.X, 1f - spot.Y) * Screen.Size);

        Assert.Equal(["Size 540x960", "Click 1", "Tapped Print"], app.Host.Log.Select(entry => entry.Message));
    }
}
