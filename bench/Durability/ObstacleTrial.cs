namespace Bench.Durability;

/// <summary>
/// Puts links, named pipes and folders where the real process reads and writes its files. It must start, save and quit
/// as ever, keep each of them aside, and touch nothing that a link leads to.
/// </summary>
public static class ObstacleTrial
{
    // Places that the trial's session reads or writes: the clock, the coins and the printer's progress change in it.
    private static readonly (string Place, string Kind)[] Obstacles =
    [
        ("Time.slot", "named pipe"),
        ("Time.slot.tmp", "link to a file"),
        ("Global.slot.tmp", "named pipe"),
        ("Printer.slot.tmp", "dangling link"),
        ("Boosts.slot", "link to a folder"),
        ("replacing.txt.tmp", "link to a file"),
        ("Quests.slot", "folder"),
    ];

    public static Findings Run(string program)
    {
        var findings = new Findings("obstacle");
        findings.Try("obstacles", () =>
        {
            using var folder = new TempFolder();
            LiveGame.Saves.WriteTo(folder.Path);
            // In place of the player's own file, where there is one.
            var obstacles = Obstacles.Select(obstacle =>
            {
                File.Delete(folder.File(obstacle.Place));
                return new Obstacle(folder.File(obstacle.Place), obstacle.Kind);
            }).ToList();
            try
            {
                using var game = new LiveGame(program, folder.Path);
                game.Window.WaitForLog("Time synced");
                // A sale, once the cards are shown, changes the coins and so the global slot.
                game.NextSave();
                game.Sell();
                game.NextSave();
                game.NextSave();
                findings.Require(game.QuitsInOrder(), "The game does not quit in order.");

                foreach (var ((place, kind), obstacle) in Obstacles.Zip(obstacles))
                {
                    findings.Require(obstacle.StandsAt(folder.File(place) + ".unreadable-1"), $"The {kind} at {place} is not kept aside.");
                    findings.Require(obstacle.IsUntouchedOutside, $"What the {kind} at {place} leads to has changed.");
                }
                var complaints = game.Complaints.Where(line => !line.Contains(" is no file and is kept as ", StringComparison.Ordinal));
                foreach (var complaint in complaints)
                    findings.Fault(complaint);
                findings.Figure("kept_aside", Directory.GetFileSystemEntries(folder.Path, "*.unreadable-*").Length, atLeast: Obstacles.Length);
            }
            finally
            {
                obstacles.ForEach(obstacle => obstacle.Dispose());
            }
        });
        return findings;
    }
}
