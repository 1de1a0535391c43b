using Bench.Picture;
using Bench.Speed;

namespace Tests.DesktopTests;

/// <summary>
/// The window draws only what has changed into a picture that it keeps. A script plays through every kind of change, and
/// each frame is drawn both ways and compared pixel for pixel: both draw the same triangles with the same state into
/// the same kind of buffer, so not even the last bit of a channel may differ.
/// </summary>
[Collection(WholeMachine.Name)]
public class PictureTests
{
    /// <param name="isNewGame">
    /// A new player's quick prints start and finish while the script plays, so solids set off and come to rest, and far
    /// apart changes make several rectangles in one frame; the late game's long print keeps one steady picture to follow.
    /// </param>
    /// <param name="size">
    /// The usual window, and a wide one, which shows the room on both sides of the menus, the stall with its chests among
    /// it, and has four times the pixels to draw.
    /// </param>
    [Theory]
    [InlineData(false, "540x960", false)]
    [InlineData(true, "540x960", false)]
    [InlineData(false, "540x960", true)]
    [InlineData(false, "1920x1080", false)]
    [InlineData(true, "1920x1080", false)]
    [InlineData(false, "1920x1080", true)]
    public void Each_frame_drawn_by_regions_is_the_frame_drawn_whole_unless_a_change_goes_unreported(
        bool isNewGame, string size, bool overlooksColour)
    {
        using var save = isNewGame ? NewGame.Save(isPrinting: true) : LateGame.Save();
        using var screen = new VirtualScreen(size);
        string[] overlook = overlooksColour ? [PictureCheck.OverlookColour] : [];
        using var program = new RunningProgram(
            RealWindow.PathOf("LittleLayers.Bench"),
            [PictureCheck.Mode, "--data-dir", save.Path, "--size", size, .. overlook],
            screen.Display);

        Assert.Equal(0, program.WaitForExit());
        var (frames, differing) = PictureCheck.CountsIn(program);
        // The scenes play nearly 900 frames whatever the frame rate; only the wait at the start is timed.
        Assert.True(frames > 800, $"Only {frames} frames were compared.");
        if (overlooksColour)
            Assert.True(differing > 0, "A change of colour that was left unreported has gone unseen.");
        else
            Assert.True(differing == 0, string.Join('\n', program.Output.Where(line => line.Contains("difference"))));
    }
}

/// <summary>What the X server and the player do to the window, after which it must show its picture again.</summary>
[Collection(WholeMachine.Name)]
public class WindowCaseTests
{
    private const int Columns = 12;
    private const int Rows = 20;

    // The new player's printer screen pulses its card and arrow, a few of the spots.
    private const int MovingSpots = Columns * Rows / 20;
    private const float Tolerance = 0.04f;

    /// <summary>Long enough for the loading screen to give way to the printer's, and for the camera to come to rest.</summary>
    private static readonly TimeSpan StartSeconds = 4.Seconds();

    [Theory]
    [InlineData("covered")]
    [InlineData("minimised")]
    [InlineData("resized")]
    [InlineData("unfocused")]
    public void The_window_shows_its_picture_again_once_it_has_been(string change)
    {
        using var save = NewGame.Save(isPrinting: false);
        using var window = new RealWindow(options: ["--size", "540x960"], dataFolder: save.Path);
        window.Program.WaitUntil(() => Spots(window).Count(spot => spot == Color.Black) <= MovingSpots, "a picture");
        Thread.Sleep(StartSeconds);
        var before = Settled(window);

        switch (change)
        {
            case "covered":
                // A window over all of it, which the server takes away without keeping what it hid.
                using (Cover(window, "1280x1024"))
                    window.Program.WaitUntil(() => Differing(before, Spots(window)) > Columns * Rows / 2, "the cover");
                break;
            case "minimised":
                window.Screen.Do($"windowunmap --sync {window.Id}");
                window.Program.WaitUntil(() => Spots(window).All(spot => spot == Color.Black), "the window to go");
                window.Screen.Do($"windowmap --sync {window.Id}");
                break;
            case "resized":
                window.Screen.Do($"windowsize --sync {window.Id} 400 700");
                Thread.Sleep(1.Seconds());
                window.Screen.Do($"windowsize --sync {window.Id} 540 960");
                break;
            case "unfocused":
                // A small window in the middle takes the focus, and gives it back as it goes.
                using (Cover(window, "200x200"))
                {
                    var other = window.Screen.Do($"search --sync --name {nameof(EmptyWindow)}")[0];
                    window.Screen.Do($"windowfocus --sync {other}");
                    Thread.Sleep(1.Seconds());
                }
                window.Screen.Do($"windowfocus --sync {window.Id}");
                break;
        }

        // The camera eases to a new size of the window, as it does at the start.
        Thread.Sleep(StartSeconds);
        var after = Settled(window);
        Assert.True(Differing(before, after) <= MovingSpots, $"{Differing(before, after)} of {before.Length} spots have changed.");
    }

    private static RunningProgram Cover(RealWindow window, string size) =>
        new(RealWindow.PathOf("LittleLayers.Bench"), [EmptyWindow.PacedMode, size], window.Screen.Display);

    /// <summary>The window's spots once two looks a moment apart agree, but for what moves on its own.</summary>
    private static Color[] Settled(RealWindow window)
    {
        var seen = Spots(window);
        Color[] last = [];
        window.Program.WaitUntil(
            () =>
            {
                (last, seen) = (seen, Spots(window));
                Thread.Sleep(300);
                return Differing(last, seen) <= MovingSpots;
            },
            "a picture that stands still");
        return seen;
    }

    /// <summary>A grid of spots over the window, as the screen shows them.</summary>
    private static Color[] Spots(RealWindow window)
    {
        var frame = window.Frame;
        return [.. Enumerable.Range(0, Columns * Rows).Select(index => window.Pixel(
            frame, new Vector2((index % Columns + 0.5f) / Columns, (index / Columns + 0.5f) / Rows)))];
    }

    private static int Differing(Color[] before, Color[] after) =>
        before.Zip(after).Count(pair => RealWindow.Differ(pair.First, pair.Second) > Tolerance);
}
