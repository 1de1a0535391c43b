/*
 * Checks that a rehearsal, disposed and then handed over, leaves a filled atlas behind and nothing
 * else: no roots in the world, no log entries and no files in the app's folder.
 */
using Content;
using Desktop;
using Engine.Rendering;

namespace Tests.DesktopTests;

public class RehearsalTests
{
    [Fact]
    public void The_rehearsal_runs_to_its_end_and_leaves_the_real_run_nothing_but_its_pictures()
    {
        using var app = new TestApp();
        var rehearsal = new Rehearsal(GameContent.Create, Screen.Size, DeviceLanguage.English);
        rehearsal.Dispose();

        rehearsal.HandOver();

        Assert.InRange(Atlas.Current.Texture.Pixels.Count(pixel => pixel.A > 0), 50_000, int.MaxValue);
        Assert.Empty(World.Current.Roots);
        Assert.Empty(app.Host.Log);
        Assert.Empty(Directory.GetFileSystemEntries(app.Folder.Path));
    }
}
