/*
 * Checks which addresses App hands on to the host's page opener, and in what order a quit runs its
 * steps, with a headless TestApp for each case.
 */
namespace Tests.EngineTests;

public class AppTests
{
    [Theory]
    [InlineData("https://example.com/privacy", true)]
    [InlineData("http://example.com", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("--help", false)]
    public async Task Only_web_pages_are_opened(string url, bool opens)
    {
        var opened = new List<Uri>();
        using var app = new TestApp(configure: settings => settings with
        {
            OpenWebPage = page =>
            {
                opened.Add(page);
                return Task.FromResult(true);
            },
        });

        // The opener above answers true, so a false here has to come from App itself, and the list
        // shows that the opener was not called.
        Assert.Equal(opens, await App.OpenWebPage(url));
        Assert.Equal(opens, opened.Count == 1);
    }

    [Fact]
    public void Quitting_runs_the_quit_hooks_and_then_waits_for_the_final_steps()
    {
        using var app = new TestApp();
        var calls = new List<string>();
        // The word is added only after the worker has answered, so it would be missing if Dispose
        // returned without waiting.
        App.AddFinalStep(async () => calls.Add(await Worker.Run(() => "written")));
        new SceneObject("Quitter").Spawn().Add(new Quitter(calls));

        app.Host.Dispose();

        Assert.Equal(["hook", "written"], calls);
    }

    private sealed class Quitter(List<string> calls) : SceneComponent
    {
        protected override void OnQuit() => calls.Add("hook");
    }
}
