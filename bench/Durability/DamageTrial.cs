using System.Text;

namespace Bench.Durability;

/// <summary>Damages one file of a well-played save, each file in each way in turn, and plays on from it.</summary>
public static class DamageTrial
{
    public static Findings Run(int cases, int lanes = 1)
    {
        var findings = new Findings("damage");
        var (played, kept) = (0, 0);
        Lanes.Run(lanes, cases, number =>
        {
            var saves = number % 2 == 0 ? SaveFiles.MidGame : SaveFiles.LateGame;
            // The numbers of files and of kinds have no common factor, so every pairing comes round.
            var name = saves.Keys.ElementAt(number % saves.Count);
            var damage = Damage.Of(saves[name], number % Damage.KindCount, new Random(number));
            saves[name] = damage.Content;

            findings.Try($"case {number}, {name}, {damage.Kind}", () =>
            {
                Play(saves, name, damage);
                Interlocked.Increment(ref played);
                Interlocked.Add(ref kept, damage.IsUnreadable ? 1 : 0);
            });
        });

        findings.Figure("games_played", played, atLeast: cases);
        findings.Figure("unreadable_files_kept", kept);
        return findings;
    }

    private static void Play(SaveFiles saves, string name, Damage damage)
    {
        using var game = saves.Play();
        game.Host.FrameTime = 0.1;
        game.OpenEveryMenu();
        game.PrintAndSell();
        game.Host.Dispose();

        // The reader reports what it could not use as an exception, and goes on. Any other has escaped from somewhere.
        if (game.Logged(LogLevel.Exception).FirstOrDefault(line => !line.Contains("while deserializing")) is { } escaped)
            throw new InvalidOperationException(escaped);
        // A file that the game has not written again may hold anything.
        var written = SaveFiles.In(game.Folder.Path);
        written.Remove(name, out var after);
        if (after != null && !after.SequenceEqual(damage.Content))
            written[name] = after;
        if (Absurdities.In(written).FirstOrDefault() is { } absurd)
            throw new InvalidDataException(absurd);
        var copies = Directory.GetFiles(game.Folder.Path, name + "*").Select(File.ReadAllBytes);
        if (damage.IsUnreadable && !copies.Any(copy => copy.SequenceEqual(damage.Content)))
            throw new InvalidDataException($"These bytes are lost: {Encoding.UTF8.GetString(damage.Content)}");
    }
}
