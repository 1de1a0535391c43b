using System.Collections.Concurrent;

namespace Bench.Durability;

/// <summary>Lets random players loose on the real screens: in a new game, in the middle of one and late in one, by turns.</summary>
public static class RandomInputTrial
{
    // Each must have happened, or the play has not reached the screens that hand things out.
    private static readonly string[] Events =
    [
        "restarts", "ways_back_found", "prints_collected", "prints_improved", "upgrades", "orders_taken", "orders_rewarded",
        "chests_opened", "cards_bought", "gifts_opened", "boosts", "videos_watched",
    ];

    public static Findings Run(int players, int inputsEach, int lanes = 1)
    {
        var findings = new Findings("random");
        var counts = new ConcurrentDictionary<string, int>();
        Lanes.Run(lanes, players, number => findings.Try($"player {number}", () => Play(number, inputsEach, Count)));

        findings.Figure("inputs", counts.GetValueOrDefault("inputs"), atLeast: players * inputsEach);
        foreach (var name in Events)
            findings.Figure(name, counts.GetValueOrDefault(name), atLeast: 1);
        return findings;

        void Count(string name) => counts.AddOrUpdate(name, 1, (_, count) => count + 1);
    }

    private static void Play(int number, int inputs, Action<string> count)
    {
        using var game = (number % 3) switch
        {
            0 => TestGame.Start(configure: settings => settings with { RandomSeed = number }, consent: StartingConsent.NotAsked),
            1 => SaveFiles.MidGame.Play(number),
            _ => SaveFiles.LateGame.Play(number),
        };
        game.Host.FrameTime = number % 2 == 0 ? 0.1 : 0.04;

        var player = new RandomPlayer(game, new Random(number), count);
        for (var i = 0; i < inputs; i++)
        {
            player.Act();
            count("inputs");
        }
        player.Finish();
    }
}
