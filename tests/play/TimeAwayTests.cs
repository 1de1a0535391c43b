/*
 * Checks how much printing is credited for time in which the game did not run, whether it was
 * closed or the machine slept. StartPlaying provides a game that no longer counts as new, the
 * tests fill the queue and go away, and SecondsPrinted turns the progress of the works back into
 * seconds. Those seconds are then compared with the time away or with what the spool could feed.
 */
using Data.Bundles;
using Data.Printer;
using static Tests.PlayTests.Moves;

namespace Tests.PlayTests;

public class TimeAwayTests
{
    /// <summary>
    /// Has to take longer than the time left after the first vase, so that the third work in the
    /// queue is not reached.
    /// </summary>
    private const string SlowItem = "Astronaut";

    /// <summary>The clock notes the player's presence every five seconds, and a start takes a moment of printing.</summary>
    private const double Slack = 7;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Time_away_fills_the_queue_front_to_back_exactly_once(bool machineSlept)
    {
        using var game = StartPlaying();
        game.Queue("BudVase");
        game.Queue(SlowItem);
        game.Queue("BudVase");
        var completions = 0;
        game.PrinterSlot.OnWorkCompleted.AddReaction(() => completions++);
        game.Wait(1.Seconds());

        if (machineSlept)
        {
            game.Host.Leap(2.Minutes());
            game.Wait(1.Seconds());
            Assert.Equal(1, completions);
        }
        else
        {
            game.Restart(away: 2.Minutes());
        }

        // Gaining focus and starting once more are both chances to credit the same two minutes
        // again; the sums below must not grow.
        game.Host.SetFocused(true);
        game.Restart();

        var works = game.PrinterSlot.Works;
        Assert.Equal((1f, 0f), (works[0].Progress, works[2].Progress));
        Assert.Equal(120, SecondsPrinted(game), Slack);
        // Assumes a full spool at the start: the share of it that is gone must match the seconds
        // printed.
        Assert.Equal(SecondsPrinted(game), (1 - game.Filament) * Balance.GetFilamentDuration().TotalSeconds, 0.1);
        Assert.Same(works[1], Printer.ActiveWork.Value);
        Assert.Empty(game.Problems);
    }

    /// <summary>
    /// The night is longer than any of these spools lasts, so the filament sets the limit: half a
    /// spool gives half of GetFilamentDuration, an empty one nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(0, 0.5f)]
    [InlineData(0, 0f)]
    [InlineData(2, 1f)]
    public void A_night_away_prints_only_what_the_spool_holds_and_leaves_no_credit(int spoolLevel, float filament)
    {
        using var game = StartPlaying();
        game.Upgrade(PrinterProperty.FilamentSize, spoolLevel);
        game.Filament = filament;
        game.Queue(SlowItem);

        game.Restart(away: 8.Hours());
        Assert.Equal(0, game.Filament, 0.001);
        // With filament back on the spool, hours still owed would now be printed and would show in
        // the sum.
        game.Filament = 1f;
        game.Host.SetFocused(true);

        Assert.Equal(filament * Balance.GetFilamentDuration().TotalSeconds, SecondsPrinted(game), 0.5);
    }

    [Fact]
    public void Time_away_prints_at_the_speed_that_the_item_has_earned()
    {
        using var game = StartPlaying();
        game.Slot<BundlesSlot>().OwnBundle(Item("Rocket").Bundle);
        var baseDuration = Item("Rocket").Duration;
        game.Make("Rocket", count: 40);
        // Makes sure that the forty rockets did shorten the duration; otherwise the test could not
        // tell the earned speed from the base speed.
        Assert.True(Item("Rocket").Duration < baseDuration);
        game.Queue("Rocket");
        game.Queue("Rocket");

        game.Restart(away: 2.Minutes());

        Assert.Equal(120, SecondsPrinted(game), Slack);
    }

    /// <summary>A game in which nothing was earned yet counts as new at its next start, and is given a full spool.</summary>
    private static TestGame StartPlaying()
    {
        var game = TestGame.Start().Wait(1.Seconds());
        game.Make("BudVase");
        return game;
    }

    /// <summary>
    /// Finished works stay in the queue with a progress of 1, so they count with their full
    /// duration.
    /// </summary>
    private static double SecondsPrinted(TestGame game) =>
        game.PrinterSlot.Works.Sum(work => work.Progress * Balance.GetPrintDuration(work));
}
