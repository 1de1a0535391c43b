/*
 * Plays the real program in a window, with mouse, keys and signals, and judges it by its pixels,
 * its output and its files. WindowPlayer finds and taps the pieces of the screen, and its Window
 * gives access to the process and the display. Quit must come before Saved, because the slots are
 * read from disk once the program has ended.
 */
using Newtonsoft.Json.Linq;

namespace Tests.DesktopTests;

public class WindowTests
{
    private const string PrintVase = "BundleItemView[Solid_BudVase]/Print";

    [Fact]
    public void A_first_print_is_picked_grows_and_is_sold_with_the_mouse_alone()
    {
        using var player = new WindowPlayer();
        var window = player.Window;
        player.PassConsent().Tap("Add").Tap(PrintVase).Tap("MenuBar/Printer");
        Assert.Equal(new Vector2(540, 960), window.Frame.Size);

        player.Twin.Wait(10.Seconds());
        player.Tap("WorkCard").See("Sell");
        // The print's quality is drawn at random, and a pop-up with one more button shows its model higher up.
        var turntable = WindowPlayer.SpotAt(ScreenPieces.One("Turntable").UIRect.ScreenRect.Center);
        // Eight spots in a column, from the turntable's centre to 0.07 of the window's height
        // away, so that one of them meets the model wherever it stands. Green at more than twice
        // the red tells the vase from its surroundings.
        var column = Enumerable.Range(0, 8).Select(step => turntable + new Vector2(0f, step / 100f));
        window.Program.WaitUntil(() => column.Select(window.Pixel).Any(seen => seen.G > 2f * seen.R), "the green vase in its pop-up");
        player.Tap("Sell").See("Add");

        Quit(window, "TERM");
        // A missing amount reads as null, and the comparison is then false, so the test fails
        // rather than passes.
        Assert.True((double?)Saved(window, "Global")["moneySoft"] >= 5);
        Assert.Empty(Assert.IsType<JArray>(Saved(window, "Printer")["works"]));
    }

    [Fact]
    public void The_window_loses_no_click_however_quick_hears_Escape_and_follows_a_resize()
    {
        using var player = new WindowPlayer("--cheats");
        // Five quick taps must all count to reach the 10,000 checked at the end; a lost click
        // would leave less.
        player.PassConsent().Tap("Corner").Tap("Cheats_HardUp", times: 5).PressEscape().See("Add");

        player.Window.Screen.Do($"windowsize {player.Window.Id} 360 640");
        player.Window.Program.WaitUntil(() => player.Window.Frame.Size == new Vector2(360, 640), "the new size");
        // The tap only lands if the places of the buttons have followed the new size.
        player.Tap("MenuBar/Bundles").See(PrintVase);

        Quit(player.Window, "INT");
        Assert.Equal(10_000, (int?)Saved(player.Window, "Global")["moneyHard"]);
    }

    [Fact]
    public void A_second_copy_says_so_and_exits_but_a_killed_one_does_not_keep_the_folder()
    {
        using var player = new WindowPlayer("--size", "360x640");
        player.See("Accept");
        Assert.Equal(new Vector2(360, 640), player.Window.Frame.Size);

        // The copy shares the running game's folder, so its claim on that folder must be refused.
        using var second = player.Window.StartCopy();
        Assert.Equal(1, second.WaitForExit());
        Assert.Contains("already running", Assert.Single(second.Errors));

        player.Window.Restart();
        // The start screen is back, so the claim of the ended process did not outlive it.
        player.See("Accept");
    }

    [Fact]
    public void The_game_fits_a_small_screen()
    {
        using var window = new RealWindow(screenSize: "1024x600");
        window.Program.WaitUntil(() => window.Frame.Height <= 600 && window.Pixel(new(0.5f)) != Color.Black, "a picture");

        // The usual height of 960 does not fit, so the window must shrink in both directions: 600
        // high allows about 337 wide.
        Assert.Equal(9f / 16f, window.Frame.Width / window.Frame.Height, 0.01f);
    }

    /// <summary>A signal is an orderly quit, after a run without a complaint.</summary>
    private static void Quit(RealWindow window, string signal)
    {
        window.Program.Signal(signal);

        Assert.Equal(0, window.Program.WaitForExit());
        // The terminal hears only of what has gone wrong; the log keeps the rest.
        Assert.Empty(window.Program.Output);
        var logged = File.ReadAllLines(window.Folder.File("game.log"));
        Assert.NotEmpty(logged);
        // The level is the third word of a line, after the two that lead it.
        Assert.All(logged, line => Assert.Equal("info", line.Split(' ')[2]));
    }

    private static JObject Saved(RealWindow window, string slot) =>
        JObject.Parse(File.ReadAllText(window.Folder.File(slot + ".slot")));
}
