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
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_frame_drawn_by_regions_is_the_frame_drawn_whole_unless_a_change_goes_unreported(bool overlooksColour)
    {
        using var save = LateGame.Save();
        using var screen = new VirtualScreen();
        string[] overlook = overlooksColour ? [PictureCheck.OverlookColour] : [];
        using var program = new RunningProgram(
            RealWindow.PathOf("LittleLayers.Bench"),
            [PictureCheck.Mode, "--data-dir", save.Path, "--size", "540x960", .. overlook],
            screen.Display);

        Assert.Equal(0, program.WaitForExit());
        var (frames, differing) = PictureCheck.CountsIn(program.Output);
        Assert.True(frames > 600, $"Only {frames} frames were compared.");
        if (overlooksColour)
            Assert.True(differing > 0, "A change of colour that was left unreported has gone unseen.");
        else
            Assert.True(differing == 0, string.Join('\n', program.Output.Where(line => line.Contains("difference"))));
    }
}
