/*
 * Runs the trials and writes their findings to one report. Two lanes start in the background, for
 * the pauses and for the outages, while the killing trial runs on two more. The outages are
 * awaited before the trials with three lanes begin, and the pauses last.
 */
namespace Bench.Durability;

/// <summary>The long form of every trial, on three cores at most. The tests run the short ones.</summary>
internal static class DurabilitySuite
{
    public static void Run(string program, Report report)
    {
        // These mostly wait, so they go on beside the others.
        var pauses = Lanes.Start(() => PauseTrial.Run(program, away: 2.Minutes()));
        // One lane, so these run one after another. Null stands for a trial that this system
        // cannot run.
        var outages = Lanes.Start<Findings?[]>(() =>
        [
            SmallDisk.CanBeMade ? DiskTrial.Full(program, blocked: 20.Seconds()) : null,
            DiskTrial.Unwritable(program, blocked: 20.Seconds()),
            SmallDisk.CanBeMade ? RoomTrial.Run(program, cases: 12) : null,
            ObstacleTrial.Run(program),
            ServerTrial.Run(program, watch: 8.Seconds()),
        ]);

        KillTrial.Run(program, kills: 100, lanes: 2).WriteTo(report);
        foreach (var findings in outages.Result)
        {
            if (findings == null)
                Console.Error.WriteLine("A full disk was not tried: this system lets no small file system be mounted.");
            findings?.WriteTo(report);
        }

        // 14 rounds of the 90 pairings of file and kind.
        DamageTrial.Run(cases: 1260, lanes: 3).WriteTo(report);
        RecoveryTrial.Run(cases: 2 * 10 * 6, lanes: 3).WriteTo(report);
        // 300 of each kind of input, more than the 35 pairings of reply and content type.
        InputTrial.Run(cases: 900, lanes: 3).WriteTo(report);
        RandomInputTrial.Run(players: 50, inputsEach: 2000, lanes: 3).WriteTo(report);
        CultureTrial.Run("de-DE", "tr-TR", "fr-FR", "ru-RU", "sv-SE", "ar-SA", "fa-IR", "th-TH").WriteTo(report);
        ClockTrial.Run(3.Minutes(), 1.Hours(), TimeSpan.FromDays(365)).WriteTo(report);
        pauses.Result.WriteTo(report);
    }
}
