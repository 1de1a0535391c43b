/*
 * Runs the real game once against each kind of bad server and measures how steadily it goes on
 * saving. Run picks the manners by name, and Play sets up the server, starts the game on prepared
 * files, and sells while it reads one save after another. A run counts only if a sale got through,
 * the log holds no unexpected complaint and the game quits in order; otherwise Play throws and
 * adds no gap.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Bench.Durability;

/// <summary>Points the real process at a server that misbehaves. It must start, print, take clicks and quit.</summary>
public static class ServerTrial
{
    // A save period and a generous frame.
    private const double MaxSecondsBetweenSaves = 1.5;

    /// <summary>
    /// Each name completes the phrase "A server that ...". The server that is down is disposed here
    /// and again when Play ends, so it must bear both, and still give its address in between. The
    /// two calendar values are Unix seconds, one second inside the first and last moments that
    /// DateTimeOffset can hold.
    /// </summary>
    private static readonly OrderedDictionary<string, Action<LoopbackServer>> Manners = new()
    {
        ["is down"] = server => server.Dispose(),
        ["hangs"] = server => server.Stall(),
        ["hangs up"] = server => server.GoDown(),
        ["babbles"] = server => server.Babble(),
        ["fails"] = server => server.Answer("1600000000", status: 500),
        ["sends a web page"] = server => server.Answer("<html>Log in to use this network</html>", contentType: "text/html"),
        ["sends nothing"] = server => server.Answer(""),
        ["sends too much"] = server => server.Answer(new string('7', 10 << 20)),
        ["sends absurd nesting"] = server => server.Answer(new string('[', 1 << 20), contentType: "application/json"),
        ["names an unknown character set"] = server => server.Answer("?", contentType: "text/plain; charset=runes"),
        ["is beyond the calendar"] = server => server.Answer("1e300"),
        ["is at the calendar's start"] = server => server.Answer("-62135596799"),
        ["is at the calendar's end"] = server => server.Answer("253402300798"),
    };

    /// <param name="manners">All of them when left out.</param>
    public static Findings Run(string program, TimeSpan watch, params string[] manners)
    {
        var findings = new Findings("server");
        var gaps = new ConcurrentBag<double>();
        foreach (var manner in manners.Length > 0 ? manners : [.. Manners.Keys])
            findings.Try($"A server that {manner}", () => gaps.Add(Play(program, Manners[manner], watch)));

        findings.Figure("manners", gaps.Count);
        // Max throws on an empty sequence of numbers, so NaN is given when no run came to its end.
        findings.Figure("most_seconds_between_saves", gaps.DefaultIfEmpty(double.NaN).Max(), atMost: MaxSecondsBetweenSaves);
        return findings;
    }

    /// <summary>Gives the longest time between two saves, in which a frozen frame would show.</summary>
    private static double Play(string program, Action<LoopbackServer> misbehave, TimeSpan watch)
    {
        using var server = new LoopbackServer();
        // The server misbehaves before the game starts, so that even the first request meets it.
        misbehave(server);
        using var folder = new TempFolder();
        var saves = LiveGame.Saves;
        // With no answer on file, the game also asks the server whether it must ask for consent.
        saves.Remove(SaveFiles.Preferences);
        saves.WriteTo(folder.Path);
        using var game = new LiveGame(program, folder.Path, ["--api-server", server.Address.AbsoluteUri]);

        // The first save is only the starting point, so the time taken to start is not counted as
        // a gap.
        var (last, longestGap) = (game.NextSave(), 0.0);
        // Goes on past the watch until a save shows a changed number of unsold prints, which
        // proves that clicks are taken. Patience limits that extra time.
        for (var watched = Stopwatch.StartNew(); watched.Elapsed < watch || last.Unsold == LiveGame.FinishedPrints;)
        {
            if (watched.Elapsed > watch + RunningProgram.Patience)
                throw new TimeoutException("The game takes no clicks.");
            game.Sell();
            var next = game.NextSave(beyond: last.Printed);
            (last, longestGap) = (next, Math.Max(longestGap, (next.SavedAt - last.SavedAt).TotalSeconds));
        }

        // Failed time requests and impossible times are what these servers should cause, so only
        // other complaints count.
        var unexpected = game.Complaints.Where(line => !line.Contains("time request failed") && !line.Contains("cannot be the present"));
        if (unexpected.FirstOrDefault() is { } complaint)
            throw new InvalidOperationException(complaint);
        return game.QuitsInOrder() ? longestGap : throw new InvalidOperationException("The game does not quit in order.");
    }
}
