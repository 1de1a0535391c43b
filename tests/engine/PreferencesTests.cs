/*
 * Checks that Preferences keeps its values through quits, kills, damaged files and things that
 * stand where its files go. Each test changes the store in a TestApp, restarts the app on the same
 * folder and reads the values back. Damage is done in the restart's meanwhile step, between two
 * runs, while obstacles are put in place before the restart. What cannot be used as the store is
 * expected beside it under the ending .unreadable-1.
 */
using Engine.Storage;

namespace Tests.EngineTests;

public class PreferencesTests
{
    [Fact]
    public void Values_survive_a_quit_and_a_kill_moments_after_the_change()
    {
        using var app = new TestApp();
        Preferences.Set("text", "2030-01-01T00:00:00Z");
        app.Restart();
        Preferences.Set("number", -7);
        // A single step is all the time the change gets before the kill, whereas the text above
        // was followed by an orderly quit.
        app.Host.Step();
        app.Host.Kill();
        app.Restart();

        Assert.Equal(("2030-01-01T00:00:00Z", -7), (Preferences.GetString("text"), Preferences.GetInt("number")));
        // A value of the wrong kind gives the caller's default instead of failing.
        Assert.Equal(5, Preferences.GetInt("text", 5));
    }

    /// <summary>
    /// An empty file and a list hold no named values. A text cut short still gives the value before
    /// the cut, and a number too large for 64 bits costs only itself.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("[1]", 0)]
    [InlineData("{\"kept\": 3, \"cut", 3)]
    [InlineData("{\"kept\": 3, \"huge\": 99999999999999999999}", 3)]
    public void A_damaged_store_gives_what_it_can_and_its_bytes_are_kept(string damaged, int expected)
    {
        using var app = new TestApp();
        var path = app.Folder.File(PreferenceFile.FileName);
        app.Restart(meanwhile: () => File.WriteAllText(path, damaged));

        Assert.Equal(expected, Preferences.GetInt("kept"));
        Preferences.Set("new", 1);
        app.Restart();

        Assert.Equal(1, Preferences.GetInt("new"));
        Assert.Equal(damaged, File.ReadAllText(path + ".unreadable-1"));
        Assert.Empty(app.Problems);
    }

    /// <summary>
    /// Pairs each kind of obstacle with the store's own path and with its .tmp neighbour, less one
    /// pair: n kinds give 2n - 1 cases.
    /// </summary>
    public static TheoryData<string, string> PlacesAndObstacles()
    {
        var cases = new TheoryData<string, string>();
        foreach (var place in new[] { PreferenceFile.FileName, PreferenceFile.FileName + ".tmp" })
        {
            // A link to a file at the store's own place is read through, as the test after this one shows.
            foreach (var kind in Obstacle.Kinds.Where(kind => (place, kind) != (PreferenceFile.FileName, "link to a file")))
                cases.Add(place, kind);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(PlacesAndObstacles))]
    public void What_stands_in_the_stores_way_and_is_no_file_is_kept_beside_it_untouched(string place, string kind)
    {
        using var app = new TestApp();
        app.Host.Step();
        var path = app.Folder.File(place);
        using var obstacle = new Obstacle(path, kind);
        app.Restart();

        Preferences.Set("number", 3);
        app.Host.Advance(1);
        // The list must hold this one message, so an obstacle reported twice or a failed write
        // would show here.
        Assert.Equal([$"Preferences: {path} is no file and is kept as {path}.unreadable-1"], app.Problems.Select(entry => entry.Message));
        app.Restart();

        Assert.Equal(3, Preferences.GetInt("number"));
        // The obstacle itself must have been moved, and whatever it leads to outside the folder
        // left as it was.
        Assert.True(obstacle.StandsAt(path + ".unreadable-1"));
        Assert.True(obstacle.IsUntouchedOutside);
    }

    [Fact]
    public void A_store_that_a_link_leads_to_is_read_and_then_written_to_a_plain_file_of_its_own()
    {
        using var elsewhere = new TempFolder();
        var stored = elsewhere.File(PreferenceFile.FileName);
        File.WriteAllText(stored, """{"number": 2}""");
        using var app = new TestApp();
        var path = app.Folder.File(PreferenceFile.FileName);
        // The link is made between the runs, once the old file is gone, since a link cannot be
        // created over an existing one.
        app.Restart(meanwhile: () =>
        {
            File.Delete(path);
            File.CreateSymbolicLink(path, stored);
        });

        Assert.Equal(2, Preferences.GetInt("number"));
        Preferences.Set("number", 3);
        app.Host.Advance(1);
        app.Restart();

        Assert.Equal(3, Preferences.GetInt("number"));
        // No link target means a plain file. The write replaced the link rather than going through
        // it, so the file elsewhere keeps its 2.
        Assert.Null(new FileInfo(path).LinkTarget);
        Assert.Equal(stored, new FileInfo(path + ".unreadable-1").LinkTarget);
        Assert.Equal("""{"number": 2}""", File.ReadAllText(stored));
    }
}
