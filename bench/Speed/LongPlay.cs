using Core.UI.Modals;
using Data.Printer;
using UI.Printing;

namespace Bench.Speed;

/// <summary>A late game played in rounds that all end alike, so that whatever has grown between two of them is a leak.</summary>
public sealed class LongPlay : IDisposable
{
    /// <summary>Texts, tweens and waits come and go. A leak of one object in each round or print outgrows this.</summary>
    public const int ObjectSlack = 50;

    /// <summary>Room for more digits in the money and the counters.</summary>
    public const int SaveSlack = 64;

    // The longest frame whose game time is not cut short.
    private const double WaitingFrameSeconds = 1.0 / 3;
    private const double TappingFrameSeconds = 0.1;

    private readonly TestGame game = LateGame.Start();

    public LongPlay()
    {
        // A print queued in this run has one listener more than one that was loaded, which would pass for growth.
        var printer = game.Slot<PrinterSlot>();
        foreach (var work in printer.Works.Reverse().ToList())
            printer.RemoveWork(work);
        LateGame.FillQueue();
    }

    public int PrintsSold { get; private set; }

    /// <summary>Plays so long and opens so many menus, spread evenly over rounds.</summary>
    public Census Play(TimeSpan time, int menuOpenings)
    {
        var rounds = menuOpenings / LateGame.MenuTour.Count;
        for (var round = 0; round < rounds; round++)
            PlayRound(time / rounds);
        return Census.Of(game);
    }

    public void Dispose() => game.Dispose();

    private void PlayRound(TimeSpan wait)
    {
        game.Host.FrameTime = WaitingFrameSeconds;
        game.Wait(wait);

        game.Host.FrameTime = TappingFrameSeconds;
        SellPrints();
        foreach (var menu in LateGame.MenuTour)
            game.Tap(LateGame.TabOf(menu));
        LateGame.FillQueue();
        game.Slot<PrinterSlot>().Filament.Value = 1f;
        game.Wait(2.Seconds());

        if (game.Problems is [var problem, ..])
            throw new InvalidOperationException($"The game has logged: {problem}");
        game.Host.ClearLog();
    }

    private void SellPrints()
    {
        for (var works = game.Slot<PrinterSlot>().Works; works is [{ IsComplete: true }, ..]; PrintsSold++)
        {
            game.Tap(World.FindAll<WorkView>()[^1].SceneObject);
            if (Modal.Stack.Count > 1)
                game.Tap("Sell");
        }
    }
}
