using Brimlock.Outside;
using Content;
using Core.Progress;
using Engine.Hosting;
using Game;

namespace Driver;

/// <summary>The real game on the headless host.</summary>
public class TestGame : TestApp
{
    private TestGame(ContentCatalog content, Func<HostSettings, HostSettings>? configure) : base(content, configure)
    {
    }

    /// <summary>Starts a new game, and returns once start-up has finished.</summary>
    /// <param name="adjust">Replaces pieces of the real content or adds to it.</param>
    /// <param name="configure">Adjusts the settings; it may also put files into their data folder before the start.</param>
    /// <param name="consent">Already given unless a test says otherwise, since the consent dialogs cover the game.</param>
    public static TestGame Start(
        Action<ContentCatalog>? adjust = null,
        Func<HostSettings, HostSettings>? configure = null,
        StartingConsent consent = StartingConsent.Allowed)
    {
        var content = GameContent.Create().AddService<INativePart>(() => new TestDevice(consent));
        adjust?.Invoke(content);
        var game = new TestGame(content, configure);
        game.FinishStartup();
        return game;
    }

    /// <summary>Returns once the new run's start-up has finished.</summary>
    public override void Restart(TimeSpan away = default, Action? meanwhile = null)
    {
        base.Restart(away, meanwhile);
        FinishStartup();
    }

    /// <summary>One of the current run's save slots.</summary>
    public T Slot<T>() where T : Slot => Progress.Instance.Get<T>();

    public TestGame Wait(TimeSpan time)
    {
        Host.Advance(time.TotalSeconds);
        return this;
    }

    private void FinishStartup()
    {
        try
        {
            Host.AdvanceUntil(() => GameplayController.IsInstanced && !StartupController.IsInstanced);
        }
        catch (TimeoutException timeout)
        {
            throw new TimeoutException($"Start-up did not finish.\n{string.Join('\n', Problems)}", timeout);
        }
    }
}
