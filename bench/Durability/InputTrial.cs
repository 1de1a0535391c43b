using Brimlock.Helpers.Utils;
using Brimlock.Localization;
using Brimlock.Outside;
using Content;
using Data.Printer;
using Engine.Hosting;

namespace Bench.Durability;

/// <summary>
/// Plays on from a well-played save after something from outside came in wrong: a printer table or texts with a cell that
/// nobody should have written, or an API server that answers nonsense on every path. The game must start and be played,
/// and must save nothing absurd.
/// </summary>
public static class InputTrial
{
    private const string TablePath = "/table";

    // At, past and just within the limits of what the cells and the replies turn into.
    private static readonly string[] Numbers =
    [
        "-1", "-0", "0", "1e-300", "1e300", "2147483647", "2147483648", "-2147483649", "1.7976931348623157e308", "1e309",
        "NaN", "Infinity", "-Infinity", "525600", "525601", "(3)",
    ];

    private static readonly string[] ContentTypes =
    [
        "text/plain", "text/tab-separated-values", "text/csv", "application/json", "text/html", "text/csv; charset=utf-16", "",
    ];

    private static readonly Func<int, Input>[] Kinds = [PrinterCell, TextCell, Reply];

    public static Findings Run(int cases, int lanes = 1)
    {
        var findings = new Findings("input");
        var (played, printed) = (0, 0);
        Lanes.Run(lanes, cases, number =>
        {
            var input = Kinds[number % Kinds.Length](number / Kinds.Length);
            findings.Try($"case {number}, {input.Name}", () =>
            {
                Interlocked.Add(ref printed, Play(input, number));
                Interlocked.Increment(ref played);
            });
        });

        findings.Figure("games_played", played, atLeast: cases);
        findings.Figure("runs_that_printed", printed, atLeast: 1);
        return findings;
    }

    /// <summary>Gives the number of runs in which printing was possible.</summary>
    private static int Play(Input input, int seed)
    {
        using var server = input.Server;
        var saves = SaveFiles.MidGame;
        if (server != null)
            saves.Remove(SaveFiles.Preferences);
        using var game = saves.Play(seed, input.Adjust, input.Configure);
        game.Host.FrameTime = 0.1;
        var printed = 0;
        for (var run = 0; run < 2; run++)
        {
            if (run > 0)
                game.Restart(away: 1.Hours());
            game.OpenEveryMenu();
            // A table that leaves the printer without memory, spool or speed forbids printing; the rest must still work.
            if (CanPrint())
            {
                game.PrintAndSell();
                printed++;
            }
        }
        game.Host.Dispose();

        // Without a time the clock waits, as it does for any failed request.
        if (game.Logged(LogLevel.Exception).FirstOrDefault(line => !line.Contains("time request failed")) is { } escaped)
            throw new InvalidOperationException(escaped);
        if (Absurdities.In(SaveFiles.In(game.Folder.Path)).FirstOrDefault() is { } absurd)
            throw new InvalidDataException(absurd);
        return printed;
    }

    private static bool CanPrint()
    {
        var balance = PrinterBalance.Instance;
        var vase = new PrinterSlot.Work(Core.Progress.Progress.Instance.Get<PrinterSlot>(), LiveGame.SoldItem);
        return balance.GetWorksCount() > 0 && balance.GetFilamentDuration() > TimeSpan.Zero
            && float.IsFinite(balance.GetPrintDuration(vase));
    }

    private static string Cell(int number) =>
        number % 2 == 0 ? Numbers[number / 2 % Numbers.Length] : NaughtyStrings.At(number / 2);

    /// <summary>The printer's table as if a download had brought it, with one cell of one property's columns changed.</summary>
    private static Input PrinterCell(int number)
    {
        var rows = RemoteData.SplitTable(EmbeddedFiles.Read("PrinterProperties.tsv"), '\t');
        // The numbers of columns and of cells have no common factor, so every pairing comes round.
        var (row, column, cell) = (2 + number % 9, 1 + number % (rows[0].Length - 1), Cell(number));
        rows[row][column] = cell;
        var text = string.Join('\n', rows.Select(cells => string.Join('\t', cells)));
        return new Input(
            $"printer table {RemoteData.GetTableAddress(row, column)} '{cell}'",
            content => content.AddStartHook(() => PrinterBalance.Instance.printerProperties.Read(text)));
    }

    /// <summary>The texts as a download might bring them: naughty strings as every text, as the keys or as languages.</summary>
    private static Input TextCell(int number)
    {
        var shape = number % 4;
        return new Input($"texts, shape {shape}", content => content.AddStartHook(() =>
        {
            var table = Localizator.GeneralTable!;
            string[][] rows = [.. table.table.Select(row => (string[])[row.Key, .. row.Values])];
            for (var index = 0; index < rows.Length; index++)
            {
                var naughty = NaughtyStrings.At(number + index);
                if (shape == 0 && index > 0)
                    Array.Fill(rows[index], naughty, 1, rows[index].Length - 1);
                else if (shape == 1 && index > 0)
                    rows[index][0] = naughty;
                else if (shape == 2 && index == 0)
                    rows[index][1 + number % (rows[index].Length - 1)] = naughty;
                else if (shape == 3)
                    rows[index] = index % 2 == 0 ? [naughty] : [rows[index][0], .. Enumerable.Repeat(naughty, 1000)];
            }
            table.OnData(rows);
            table.FillDictionary();
            if (number % 3 == 0)
                Localizator.SetLanguage(DeviceLanguage.Russian);
        }));
    }

    /// <summary>An API server that answers every request alike, tables included, but for the time.</summary>
    private static Input Reply(int number)
    {
        var body = (number % 5) switch
        {
            0 => Cell(number / 5),
            1 => $"{number % 2},{Cell(number / 5)}",
            2 => "{\"rates\":{\"USD\":" + Cell(number / 5) + ",\"EUR\":" + Numbers[number % Numbers.Length] + "}}",
            3 => $"Key\tEnglish\tRussian\n{Cell(number / 5)}\t{Cell(number / 5 + 1)}\t{Cell(number / 5 + 2)}\n",
            _ => number % 2 == 0 ? new string('7', (8 << 20) + 1) : string.Concat(Enumerable.Repeat("[{\"rates\":", 5000)),
        };
        // Five bodies and seven types: every pairing comes round.
        var contentType = ContentTypes[number % ContentTypes.Length];
        var server = new LoopbackServer().Answer(body, contentType: contentType).Answer("", 404, path: "/timestamp.php");
        return new Input(
            $"replies '{(body.Length > 60 ? body[..60] + "..." : body)}' as '{contentType}'",
            content => content
                .AddService<INativePart>(() => new TestDevice(StartingConsent.NotAsked))
                .AddStartHook(() =>
                {
                    RemoteData[] tables = [PrinterBalance.Instance.printerProperties, Localizator.GeneralTable!];
                    foreach (var table in tables)
                    {
                        table.dataUrl = server.Url(TablePath);
                        table.FetchData();
                    }
                }),
            settings => settings with { ApiServer = server.Address },
            server);
    }

    private sealed record Input(
        string Name,
        Action<ContentCatalog> Adjust,
        Func<HostSettings, HostSettings>? Configure = null,
        LoopbackServer? Server = null);
}
