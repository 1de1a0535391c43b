namespace Bench.Durability;

/// <summary>Keeps the real process from writing, first from its start on and then in the middle of play.</summary>
public static class DiskTrial
{
    private const double MaxSecondsLost = 1;

    public static Findings Full(string program, TimeSpan blocked)
    {
        var findings = new Findings("full_disk");
        findings.Try("full disk", () =>
        {
            using var disk = new SmallDisk();
            Run(findings, program, disk.Path, blocked, () => disk.Fill(), disk.Free);
        });
        return findings;
    }

    public static Findings Unwritable(string program, TimeSpan blocked)
    {
        var findings = new Findings("unwritable");
        using var folder = new TempFolder();
        // Permissions mean nothing to root until it gives up the right to override them.
        string[] launcher = Environment.IsPrivilegedProcess
            ? ["setpriv", "--bounding-set=-dac_override", "--inh-caps=-dac_override"]
            : [];
        findings.Try("unwritable", () => Run(findings, program, folder.Path, blocked, Forbid, Allow, launcher));
        Allow();
        return findings;

        void Forbid() => RunningProgram.RunTool("chmod", ["-R", "a-w", folder.Path]);

        void Allow() => RunningProgram.RunTool("chmod", ["-R", "u+w", folder.Path]);
    }

    private static void Run(
        Findings findings, string program, string folder, TimeSpan blocked, Action block, Action unblock, string[]? launcher = null)
    {
        LiveGame.Saves.WriteTo(folder);
        block();
        using var game = new LiveGame(program, folder, launcher: launcher);
        game.Program.WaitForLine("Time synced");
        var before = Outlast(LiveGame.Saves);

        // Stopped between two saves, so that no write is half through, and none gives back room, once it is blocked.
        game.StopBetweenSaves();
        block();
        var saves = SaveFiles.In(folder);
        game.Program.Signal("CONT");
        var after = Outlast(saves);

        findings.Figure("seconds_blocked", 2 * blocked.TotalSeconds);
        findings.Figure("seconds_of_play_lost", after.LagSince(before), atMost: MaxSecondsLost);
        findings.Require(game.QuitsInOrder(), "The game does not quit in order.");

        LiveGame.Reading Outlast(SaveFiles old)
        {
            Thread.Sleep(blocked);
            foreach (var name in old.Unlike(SaveFiles.In(folder)))
                findings.Fault($"{name} has changed while nothing could be written.");
            unblock();
            return game.NextSave();
        }
    }
}
