namespace Bench.Durability;

/// <summary>
/// Leaves the real process room for only some of a save's files while it sells, and kills it before there is more. What
/// the next start reads must still agree with itself: each sale paid and counted, or neither.
/// </summary>
public static class RoomTrial
{
    public static Findings Run(string program, int cases)
    {
        var findings = new Findings("room");
        var (played, sales) = (0, 0);
        for (var number = 0; number < cases; number++)
        {
            // Room for two to five small files: with less, the log alone would take it before any save.
            var pagesLeft = 2 + (number % 4);
            findings.Try($"room for {pagesLeft} pages", () =>
            {
                sales += Play(program, pagesLeft, new Random(number));
                played++;
            });
        }
        findings.Figure("games_played", played, atLeast: cases);
        findings.Figure("sales_kept", sales);
        return findings;
    }

    private static int Play(string program, int pagesLeft, Random random)
    {
        using var disk = new SmallDisk();
        KillTrial.SavesAfterAnAbsence().WriteTo(disk.Path);
        using (var game = new LiveGame(program, disk.Path))
        {
            KillTrial.AbsenceSaved(game);
            game.StopBetweenSaves();
            disk.Fill(pagesLeft);
            game.Program.Signal("CONT");
            for (var clicks = random.Next(1, 6); clicks > 0; clicks--)
            {
                game.Sell();
                Thread.Sleep(random.Next(100, 400));
            }
            Thread.Sleep(random.Next(500, 2500));
            game.Program.Process.Kill();
            game.Program.WaitForExit();
        }
        disk.Free();
        return KillTrial.CheckNextStart(disk.Path);
    }
}
