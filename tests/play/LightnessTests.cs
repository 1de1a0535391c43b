/*
 * Guards the memory use of a long session. One test measures the bytes allocated per frame of
 * steady printing, the other compares two equally long stretches of play that differ in how often
 * menus are opened.
 */
using Bench.Speed;

namespace Tests.PlayTests;

[Collection(SharedFonts.Name)]
public class LightnessTests
{
    [Fact]
    public void Printing_allocates_next_to_nothing_between_saves()
    {
        var bytes = SteadyPrinting.Allocations(frames: 300);

        // Fewer samples than frames are expected, as frames with saves are left out.
        Assert.InRange(bytes.Count, 270, 299);
        Assert.InRange(bytes.Average(), 0, 1024);
    }

    [Fact]
    public void Printing_selling_and_opening_menus_leave_nothing_behind()
    {
        using var play = new LongPlay();
        var before = play.Play(12.Minutes(), menuOpenings: 8);
        var sold = play.PrintsSold;

        // Five times the menu openings in the same time: a listener or object left by each would
        // show up as a difference.
        var after = play.Play(12.Minutes(), menuOpenings: 40);

        Assert.True(play.PrintsSold > sold);
        Assert.Equal((before.Listeners, before.SceneObjects), (after.Listeners, after.SceneObjects));
        Assert.InRange(after.Objects, 1, before.Objects + LongPlay.ObjectSlack);
        Assert.InRange(after.SaveBytes, 1, before.SaveBytes + LongPlay.SaveSlack);
    }
}
