using System.Text;
using Data;
using Data.Printer;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Bench.Durability;

/// <summary>
/// Starts the game on files that a crash left while a save was being put in place, with one of the staged files damaged
/// in each way in turn. The next start must read one save or the other, never a mix, and keep what it cannot read.
/// </summary>
public static class RecoveryTrial
{
    private static readonly string[] Listed = ["Global.slot", "Printer.slot"];

    private static readonly UTF8Encoding Strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private static readonly Lazy<(double Coins, int Level)> Older = new(() => Lanes.Apart(() => Read(SaveFiles.MidGame)));
    private static readonly Lazy<(double Coins, int Level)> Newer = new(() => Lanes.Apart(() => Read(SaveFiles.LateGame)));

    public static Findings Run(int cases, int lanes = 1)
    {
        var findings = new Findings("recovery");
        var (played, kept) = (0, 0);
        Lanes.Run(lanes, cases, number =>
        {
            var (older, newer) = (SaveFiles.MidGame, SaveFiles.LateGame);
            var name = Listed[number % Listed.Length];
            var damage = Damage.Of(newer[name], number / Listed.Length % Damage.KindCount, new Random(number));
            findings.Try($"case {number}, {name}.tmp, {damage.Kind}", () =>
            {
                var isKept = Play(older, newer, name, damage);
                Interlocked.Increment(ref played);
                Interlocked.Add(ref kept, isKept ? 1 : 0);
            });
        });
        findings.Figure("games_played", played, atLeast: cases);
        findings.Figure("torn_files_kept", kept);
        return findings;
    }

    /// <summary>Gives whether the damaged file was kept aside unread.</summary>
    private static bool Play(SaveFiles older, SaveFiles newer, string damagedName, Damage damage)
    {
        var saves = older;
        foreach (var name in Listed)
            saves[name + ".tmp"] = name == damagedName ? damage.Content : newer[name];
        saves["replacing.txt"] = Encoding.UTF8.GetBytes(string.Concat(Listed.Select(name => name + "\n")));

        using var game = saves.Play();
        var read = (Coins: game.Slot<GlobalSlot>().MoneySoft.Value, Level: game.Slot<PrinterSlot>().Properties.First().Level);
        game.Host.Dispose();

        var isTorn = !IsOneDocument(damage.Content);
        var expected = isTorn ? Older.Value : Newer.Value;
        // Only what the damaged file itself says may differ, and only when it was read.
        var (coinsAgree, levelAgrees) = (read.Coins == expected.Coins, read.Level == expected.Level);
        if (!(coinsAgree || (!isTorn && damagedName == "Global.slot")) || !(levelAgrees || (!isTorn && damagedName == "Printer.slot")))
            throw new InvalidDataException($"The start read {read}, but the {(isTorn ? "older" : "newer")} save holds {expected}.");
        var copies = Directory.GetFiles(game.Folder.Path).Select(File.ReadAllBytes);
        if ((isTorn || damage.IsUnreadable) && !copies.Any(copy => copy.AsSpan().SequenceEqual(damage.Content)))
            throw new InvalidDataException($"These bytes are lost: {Encoding.UTF8.GetString(damage.Content)}");
        return isTorn;
    }

    private static (double Coins, int Level) Read(SaveFiles saves)
    {
        using var game = saves.Play();
        return (game.Slot<GlobalSlot>().MoneySoft.Value, game.Slot<PrinterSlot>().Properties.First().Level);
    }

    private static bool IsOneDocument(byte[] content)
    {
        try
        {
            var text = Strict.GetString(content);
            JObject.Parse(text.StartsWith('\uFEFF') ? text[1..] : text);
            return true;
        }
        catch (Exception exception) when (exception is DecoderFallbackException or JsonException)
        {
            return false;
        }
    }
}
