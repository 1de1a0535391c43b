namespace Bench.Durability;

/// <summary>Minimises the real window, then stops its process, then restarts it: the printer must keep to the wall clock.</summary>
public static class PauseTrial
{
    private const double MaxSecondsLost = 2;

    // The player's presence is noted every five seconds, and an absence counts from the last such note.
    private const double MaxSecondsGained = 6;

    // Long enough for the watch to notice an absence, and for what it credits to be saved.
    private static readonly TimeSpan Noticing = 7.Seconds();

    /// <param name="away">Under 45 seconds a stop is no absence, so its figure misses.</param>
    public static Findings Run(string program, TimeSpan away)
    {
        var findings = new Findings("pause");
        var noticing = away < Noticing ? TimeSpan.Zero : Noticing;
        findings.Try("pause", () =>
        {
            using var folder = new TempFolder();
            LiveGame.Saves.WriteTo(folder.Path);
            using var game = new LiveGame(program, folder.Path);
            var window = game.Window;

            Measure("minimised", () => window.Screen.Do($"windowunmap --sync {window.Id}"), () =>
            {
                game.NextSave();
                window.Screen.Do($"windowmap --sync {window.Id} windowfocus {window.Id}");
            });
            Measure("stopped", () => game.Program.Signal("STOP"), () => game.Program.Signal("CONT"));
            Measure("closed", () => findings.Require(game.QuitsInOrder(), "The game does not quit in order."), window.Restart);

            void Measure(string name, Action leave, Action comeBack)
            {
                var before = game.NextSave();
                leave();
                Thread.Sleep(away);
                comeBack();
                Thread.Sleep(noticing);
                var gained = -game.NextSave().LagSince(before);
                findings.Figure($"{name}_seconds_gained", gained, atLeast: -MaxSecondsLost, atMost: MaxSecondsGained);
                foreach (var complaint in game.Complaints)
                    findings.Fault($"{name}: {complaint}");
            }
        });
        findings.Figure("seconds_away", away.TotalSeconds);
        return findings;
    }
}
