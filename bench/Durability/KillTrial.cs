using System.Collections.Concurrent;
using System.Text;
using Data;
using Data.Bundles;
using Data.Printer;
using Engine.Hosting;
using Newtonsoft.Json.Linq;

namespace Bench.Durability;

/// <summary>
/// Kills the real process while it prints, sells and saves. A save takes a few milliseconds of each second, so most kills
/// are aimed at one: chance alone would hardly ever hit it.
/// </summary>
public static class KillTrial
{
    // A save period, the writing itself and the frames at either end.
    private const double MaxSecondsLost = 1.5;

    // About as many changes to the folder as a save of several slots makes.
    private const int StepsOfASave = 14;

    private static readonly TimeSpan Away = 20.Minutes();

    private enum Moment
    {
        WhileSavingTimeAway,
        WhileSavingSales,
        Any,
    }

    public static Findings Run(string program, int kills, int lanes = 1)
    {
        var findings = new Findings("kill");
        var outcomes = new ConcurrentBag<Outcome>();
        Lanes.Run(lanes, kills, number => findings.Try($"kill {number}", () => outcomes.Add(Kill(program, number))));

        findings.Figure("count", outcomes.Count, atLeast: kills);
        findings.Figure("in_mid_save", outcomes.Count(outcome => outcome.WasInMidSave), atLeast: 1);
        findings.Figure("sales_checked", outcomes.Sum(outcome => outcome.Sales), atLeast: 1);
        findings.Figure("most_seconds_lost", outcomes.Max(outcome => outcome.SecondsLost) ?? double.NaN, atMost: MaxSecondsLost);
        return findings;
    }

    private static Outcome Kill(string program, int number)
    {
        using var folder = new TempFolder();
        var saves = SavesAfterAnAbsence();
        saves.WriteTo(folder.Path);

        var secondsLost = PlayAndKill(program, folder.Path, (Moment)(number % 3), new Random(number));
        var wasInMidSave = Directory.GetFiles(folder.Path, "*.slot.tmp").Length > 0;
        foreach (var name in saves.Keys.Union(SaveFiles.In(folder.Path).Keys))
            JObject.Parse(File.ReadAllText(folder.File(name)));
        return new Outcome(secondsLost, wasInMidSave, CheckNextStart(folder.Path));
    }

    /// <summary>The files of <see cref="LiveGame"/>, last saved long enough ago to be credited as a time away.</summary>
    internal static SaveFiles SavesAfterAnAbsence()
    {
        var saves = LiveGame.Saves;
        saves["Time.slot"] = Encoding.UTF8.GetBytes(new JObject { ["absenceCheckTime"] = DateTime.UtcNow - Away }.ToString());
        return saves;
    }

    /// <summary>Waits until the time away is credited and saved, and gives that save.</summary>
    internal static LiveGame.Reading AbsenceSaved(LiveGame game) => game.NextSave(beyond: Away.TotalSeconds);

    /// <summary>Gives the seconds of printing that were lost, if there was a save to count them from.</summary>
    private static double? PlayAndKill(string program, string folder, Moment moment, Random random)
    {
        using var game = new LiveGame(program, folder);
        if (moment == Moment.WhileSavingTimeAway)
        {
            game.Window.WaitForLog("Time synced");
            KillInMidSave(game, folder, random);
            return null;
        }

        var start = AbsenceSaved(game);
        for (var clicks = random.Next(1, 6); clicks > 0; clicks--)
        {
            game.Sell();
            Thread.Sleep(random.Next(100, 400));
        }
        var killedAt = moment == Moment.Any ? KillNow(game) : KillInMidSave(game, folder, random);
        return (game.Read() with { SavedAt = killedAt }).LagSince(start);
    }

    private static DateTime KillNow(LiveGame game)
    {
        var now = DateTime.UtcNow;
        game.Program.Process.Kill();
        game.Program.WaitForExit();
        return now;
    }

    private static DateTime KillInMidSave(LiveGame game, string folder, Random random)
    {
        var stepsLeft = random.Next(1, StepsOfASave);
        var killed = new TaskCompletionSource<DateTime>();
        using var watcher = new FileSystemWatcher(folder, "*.slot*");
        watcher.Created += Count;
        watcher.Changed += Count;
        watcher.Renamed += Count;
        watcher.EnableRaisingEvents = true;
        return killed.Task.Wait(RunningProgram.Patience) ? killed.Task.Result : throw new TimeoutException("Nothing is saved.");

        void Count(object sender, FileSystemEventArgs change)
        {
            if (--stepsLeft == 0)
                killed.SetResult(KillNow(game));
        }
    }

    /// <summary>The files must also agree with each other. Gives the number of sales that they tell of.</summary>
    internal static int CheckNextStart(string folder)
    {
        using var game = TestGame.Start(configure: settings =>
        {
            var clock = (VirtualClock)settings.WallClock;
            clock.Shift(DateTimeOffset.UtcNow - clock.GetUtcNow());
            clock.Reboot();
            return settings with { DataFolder = folder };
        }).Settle();
        if (game.Problems is [var problem, ..])
            throw new InvalidDataException($"The next start logs: {problem}");

        var printer = game.Slot<PrinterSlot>();
        var credits = Math.Round(printer.Works[^1].Progress * LiveGame.PrintSeconds / Away.TotalSeconds);
        if (credits != 1)
            throw new InvalidDataException($"The time away was credited {credits} times.");

        BundlesInfo.Instance.TryGet(LiveGame.SoldItem, out BundleItem? item);
        var gone = LiveGame.FinishedPrints - (printer.Works.Count - 1);
        var paid = Math.Round(game.Slot<GlobalSlot>().MoneySoft.Value / PrinterBalance.Instance.GetPrice(printer.Works[0]));
        var counted = game.Slot<BundlesSlot>().GetItem(item!).LevelStep;
        return gone == paid && gone == counted
            ? gone
            : throw new InvalidDataException($"{gone} prints are gone, but {paid} were paid and {counted} counted.");
    }

    private sealed record Outcome(double? SecondsLost, bool WasInMidSave, int Sales);
}
