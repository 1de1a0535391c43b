/*
 * Tests the printer against the clock: how long prints take, what they use up, and what speeds,
 * spoils or stalls them. Most tests queue a work, let time pass and compare the progress with the
 * item's duration, for which Speed is the common measure. Expected values come from the balance
 * and the controller wherever they can, not from fixed numbers. After a restart a work has to be
 * read from the slot again, since the earlier object belongs to the previous run.
 */
using Brimlock.Helpers.Utils;
using Content;
using Core.Boosts;
using Core.Trade;
using Data;
using Data.Boosts;
using Data.Printer;
using static Tests.PlayTests.Moves;

namespace Tests.PlayTests;

public class PrintingTests
{
    /// <summary>
    /// Long enough not to end while its speed is measured; a print that ended midway would seem too
    /// slow.
    /// </summary>
    private const string SlowItem = "Astronaut";

    [Fact]
    public void Prints_are_made_one_after_another_use_up_filament_and_are_counted_when_collected()
    {
        using var game = TestGame.Start();
        var (first, second) = (game.Queue("BudVase"), game.Queue("BudVase"));
        var (start, duration) = (Clock.RealTime, Item("BudVase").Duration);

        game.Host.AdvanceUntil(() => first.IsComplete);
        Assert.Equal(Printer.printPreDelay + duration, Clock.RealTime - start, 0.05);
        Assert.Equal(1 - duration / Balance.GetFilamentDuration().TotalSeconds, game.Filament, 0.001);
        // The finished work stays active during the delay after printing, so the second hasn't
        // begun.
        Assert.Equal((first, 0f), (Printer.ActiveWork.Value, second.Progress));

        game.Host.AdvanceUntil(() => second.IsComplete);
        // Two prints have two delays before them but only one between them, as the delay after the
        // second comes once it is already complete.
        Assert.Equal(2 * (Printer.printPreDelay + duration) + Printer.printPostDelay, Clock.RealTime - start, 0.1);
        // Printing alone doesn't count towards the item's record. The step rises only on
        // collection, to 2 at the end.
        Assert.Equal(0, game.Record("BudVase")?.Step);

        game.Collect(first);
        game.Restart();
        game.Collect(Assert.Single(game.PrinterSlot.Works));
        Assert.Equal(2, game.Record("BudVase")?.Step);
        Assert.True(game.Slot<GlobalSlot>().MoneySoft.Value >= 2 * Item("BudVase").Price);
        Assert.Empty(game.Problems);
    }

    [Fact]
    public void A_finished_print_takes_up_memory_until_it_is_collected()
    {
        using var game = TestGame.Start();
        // ToList queues the works right here and only once; a lazy query would queue more each
        // time it was read. The printer's memory is now exactly full.
        var works = Enumerable.Range(0, Balance.GetWorksCount(-1)).Select(_ => game.Queue("BudVase")).ToList();
        game.Host.AdvanceUntil(() => works[0].IsComplete);

        // The first work is finished but still holds its place, so a further one is refused and
        // the list stays as it was.
        Assert.False(Printer.AddWork("BudVase"));
        Assert.Equal(works, game.PrinterSlot.Works);

        game.Collect(works[0]);
        Assert.Same(works[1], Printer.ActiveWork.Value);
        Assert.True(Printer.AddWork("BudVase"));
    }

    [Fact]
    public void Holding_speeds_the_print_up_at_once_and_spoils_it_only_when_the_meter_is_full()
    {
        using var game = TestGame.Start();
        var work = game.Queue(SlowItem);
        // Lets the delay before printing pass, so that Speed measures printing and not waiting.
        game.Wait(1.Seconds());

        Printer.SetLoad(true);
        Assert.Equal(Balance.loadedSpeedRatio, Speed(game, work), 0.05);
        Printer.SetLoad(false);
        Assert.Equal(1, Speed(game, work), 0.05);
        // A second of holding and a second of release leave the meter above zero but short of
        // full, and the quality is still untouched.
        Assert.InRange(Printer.Load.Value, Scalar.Epsilon, 0.9f);
        Assert.NotEqual(0, work.QualityTier);

        Printer.SetLoad(true);
        game.Host.AdvanceUntil(() => Printer.Load.Value >= 1f);
        Assert.Equal(0, work.QualityTier);
    }

    [Fact]
    public void A_print_that_fails_stands_still_and_is_reported_at_each_change_of_work_until_another_prints()
    {
        using var game = TestGame.Start();
        var broken = game.Queue(SlowItem);
        // The exception is thrown from within the printing step, at the first change of progress.
        broken.OnProgressChanged.AddListener(_ => throw new InvalidOperationException("jammed"));
        game.Wait(1.Seconds());
        var stalled = broken.Progress;
        game.Wait(1.Seconds());

        Assert.Equal(stalled, broken.Progress);
        Assert.Contains("jammed", Assert.Single(game.Logged(LogLevel.Exception)));
        Assert.Empty(game.Logged(LogLevel.Warning));

        // The first of the two warnings comes with the change to no work, the second with the
        // change to the next print. That one succeeds, so the last queued work brings no third.
        game.PrinterSlot.RemoveWork(broken);
        Assert.Null(Printer.ActiveWork.Value);
        var next = game.Queue("BudVase");
        game.Host.AdvanceUntil(() => next.IsComplete);
        game.Queue("BudVase");

        Assert.Equal(Enumerable.Repeat("PrinterController: Printing task was faulted", 2), game.Logged(LogLevel.Warning));
    }

    [Fact]
    public void The_meter_rises_and_falls_each_at_its_own_pace()
    {
        using var game = TestGame.Start();
        (Balance.loadIncrementDuration, Balance.loadDecrementDuration) = (5f, 1f);

        // The order matters: the fall is timed from the full meter that the rise leaves behind.
        Assert.Equal(5.2, SecondsToReach(1f), 0.1);
        Assert.Equal(27.0 / 5, SecondsToReach(0f), 0.2);

        double SecondsToReach(float load)
        {
            var start = Clock.GameTime;
            Printer.SetLoad(load > 0f);
            // The exact comparison relies on the meter stopping at precisely 0 and 1; one that
            // only came close would never end the wait.
            game.Host.AdvanceUntil(() => Printer.Load.Value == load);
            return Clock.GameTime - start;
        }
    }

    [Fact]
    public void An_empty_spool_stalls_the_print_until_it_is_refilled_and_a_restart_does_not_refill_it()
    {
        using var game = TestGame.Start();
        game.Make("BudVase");
        game.Queue(SlowItem);
        // Filament for two seconds of printing, as a share of the time that a full spool lasts.
        game.Filament = (float)(2 / Balance.GetFilamentDuration().TotalSeconds);

        game.Wait(10.Seconds()).Restart();
        var work = game.Wait(10.Seconds()).PrinterSlot.Works[0];

        Assert.Equal(0f, game.Filament);
        // Two seconds' worth was printed although twenty went by, so neither the wait nor the
        // restart added filament.
        Assert.Equal(2, work.Progress * Item(SlowItem).Duration, 0.05);
        game.Filament = 1f;
        Assert.Equal(1, Speed(game, work), 0.05);
    }

    /// <param name="speed">The first speed of the table: one that is refused, or one at which no print ends.</param>
    [Theory]
    [InlineData("NaN")]
    [InlineData("1e-300")]
    public void A_table_that_stops_the_printer_costs_no_more_than_its_printing(string speed)
    {
        var rows = RemoteData.SplitTable(EmbeddedFiles.Read("PrinterProperties.tsv"), '\t');
        // The values stand one column to the right of their heading, hence the + 1.
        rows[2][Array.IndexOf(rows[0], nameof(PrinterProperty.WorkSpeed)) + 1] = speed;
        var table = string.Join('\n', rows.Select(cells => string.Join('\t', cells)));
        var isFetched = false;
        // The hook runs at every start but does nothing at the first, so the works are queued with
        // the shipped table. The broken one is read from the restart on.
        using var game = TestGame.Start(content => content.AddStartHook(() =>
        {
            if (isFetched)
                Balance.printerProperties.Read(table);
        }));
        var works = new[] { game.Queue("BudVase"), game.Queue(SlowItem) };
        game.Wait(1.Seconds());

        isFetched = true;
        // The hour away makes the game catch up on printing with the broken speed, a different
        // path from the waiting that follows.
        game.Restart(away: 1.Hours());
        game.Tap("MenuBar/Printer").Wait(10.Seconds()).Restart(away: 1.Hours());

        Assert.DoesNotContain(game.Problems, problem => problem.Level == LogLevel.Exception);
        // NaN sorts below every number, so a progress that the table turned into NaN fails here
        // too.
        Assert.All(game.PrinterSlot.Works, work => Assert.InRange(work.Progress, 0f, 1f));
        Assert.InRange(game.Filament, 0f, 1f);
        Assert.Equal(works.Length, game.PrinterSlot.Works.Count);
    }

    [Fact]
    public void A_speed_upgrade_reaches_the_running_print_and_the_extras_come_once_every_initial_property_is_upgraded()
    {
        using var game = TestGame.Start();
        var work = game.Queue(SlowItem);
        // Copied into an array, so it still holds the first set when the printer's own list grows.
        PrinterProperty[] initial = [.. Printer.ShowingUpgeades];
        Assert.Equal(PrinterProperties.Basic.Append(PrinterProperty.WorksCount).Order(), initial);
        game.Wait(1.Seconds());

        foreach (var property in initial)
        {
            // Checked before each upgrade, so extras that came after any but the last one would
            // fail here.
            Assert.Equal(initial, Printer.ShowingUpgeades);
            game.Upgrade(property);
        }

        Assert.Equal(PrinterProperties.All, Printer.ShowingUpgeades);
        // One upgrade moves the property to index 1 of its table, and the print already running
        // must follow.
        Assert.Equal(Balance.printerProperties[PrinterProperty.WorkSpeed].Value[1], Speed(game, work), 0.02);
    }

    /// <summary>
    /// The boost runs out either while the game is closed or while it is being played; both must
    /// bring the speed back to 1.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_boost_speeds_printing_across_a_restart_and_ends_on_time(bool closedAtItsEnd)
    {
        using var game = TestGame.Start();
        game.Queue(SlowItem);
        var boost = Boosts.Instance.All.OfType<SpeedRate>().Single();
        game.Wait(1.Seconds());

        BoostsController.Instance.Activate(boost, CurrencyHard.Tariff);
        Assert.Equal(boost.Rate, Speed(game, game.PrinterSlot.Works[0]), 0.05);
        // The boost must come from the save, as the restarted game isn't told of it again.
        game.Restart();
        Assert.Equal(boost.Rate, Speed(game.Wait(1.Seconds()), game.PrinterSlot.Works[0]), 0.05);

        if (closedAtItsEnd)
            game.Restart(away: TimeSpan.FromSeconds(boost.Duration));
        else
            game.Wait(TimeSpan.FromSeconds(boost.Duration));
        Assert.Equal(1, Speed(game.Wait(2.Seconds()), game.PrinterSlot.Works[0]), 0.05);
        Assert.Empty(game.Problems);
    }

    /// <summary>Lets a second pass, and gives the seconds of the item's print time that were done in it.</summary>
    private static double Speed(TestGame game, PrinterSlot.Work work)
    {
        // Progress is a share of the whole print: a rise from 0.10 to 0.12 on an item of 50
        // seconds gives 1, the normal speed. The work must be past its starting delay and must not
        // end within the second.
        var before = work.Progress;
        game.Wait(1.Seconds());
        return (work.Progress - before) * Item(work.SolidName).Duration;
    }
}
