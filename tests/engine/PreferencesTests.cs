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
        app.Host.Step();
        app.Host.Kill();
        app.Restart();

        Assert.Equal(("2030-01-01T00:00:00Z", -7), (Preferences.GetString("text"), Preferences.GetInt("number")));
        Assert.Equal(5, Preferences.GetInt("text", 5));
    }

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
}
