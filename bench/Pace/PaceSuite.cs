/*
 * Plays whole games with two kinds of bot, one that stays and one that drops in for short visits,
 * and holds the times in their diaries against targets. PlayAll runs one game for each seed and
 * writes its diary to disk; Spread then turns one measure of all those diaries into a least, a
 * median and a most. Players are disposed before the figures are drawn, so their diaries and
 * problems must remain readable afterwards.
 */
namespace Bench.Pace;

/// <summary>Has bots play whole games, and reports when they reached each moment. Their diaries are kept for tuning.</summary>
public static class PaceSuite
{
    private const int Seeds = 9;
    private const int GamesAtOnce = 3;

    private static readonly TimeSpan LongestGame = 16.Hours();
    private static readonly TimeSpan VisitLength = 2.Minutes();
    private static readonly TimeSpan VisitInterval = 4.Hours();
    private static readonly TimeSpan LongestVisiting = TimeSpan.FromDays(30);
    private static readonly string DiaryFolder = Path.Combine(AppContext.BaseDirectory, "diaries");

    public static void Run(Report report)
    {
        Directory.CreateDirectory(DiaryFolder);
        var attentive = PlayAll("attentive", player => player.Play(LongestGame));
        ReportOpening(report, attentive);
        Spread(report, "end_hours", attentive, diary => diary.MinutesToFirst(Moment.End) / 60, atLeast: 6, atMost: 12);
        Spread(report, "longest_wait_minutes", attentive, diary => diary.LongestWait().TotalMinutes, atMost: 35);
        Spread(report, "prints_of_one_item", attentive, diary => diary.MostPrintsOfOneItem, atMost: 50);

        var visitors = PlayAll("visitor", player =>
        {
            // The limit is checked only between visits, so the last one may run past it.
            while (!player.HasFinished && player.Diary.Now < LongestVisiting)
                player.Visit(VisitLength, VisitInterval);
        });
        Spread(report, "visitor_end_days", visitors, diary => diary.MinutesToFirst(Moment.End) / 60 / 24, atMost: 10);
        Spread(report, "visitor_visits_without_news", visitors, VisitsWithoutNews, atMost: 2);

        var problems = attentive.Concat(visitors).SelectMany(player => player.Problems).ToList();
        // Each message is printed once, but the figure below counts all its occurrences.
        foreach (var message in problems.Select(problem => problem.Message).Distinct())
            Console.Error.WriteLine(message);
        report.Figure("pace_log_problems", problems.Count, atMost: 0);
        Console.Error.WriteLine($"The bots' diaries are in {DiaryFolder}");
    }

    /// <summary>The figures of an attentive player's first hour, or of as much of it as was played.</summary>
    public static void ReportOpening(Report report, IReadOnlyList<Player> players)
    {
        Spread(report, "first_sale_seconds", players, diary => diary.MinutesToFirst(Moment.Sale) * 60, atMost: 30);
        Spread(report, "first_upgrade_minutes", players, diary => diary.MinutesToFirst(Moment.PrinterLevel), atMost: 2);
        Spread(report, "first_order_minutes", players, diary => diary.MinutesToFirst(Moment.Order), atMost: 6);
        Spread(report, "all_properties_minutes", players, diary => diary.MinutesToFirst(Moment.AllOnOffer), atMost: 15);
        // Covers waits that began in the first hour, in full: one from minute 58 to minute 70
        // counts as 12.
        Spread(report, "first_hour_wait_minutes", players, diary => diary.LongestWait(1.Hours()).TotalMinutes, atMost: 5);
    }

    /// <summary>
    /// News at two visits 12 hours apart gives 12 / 4 = 3 intervals, so 2 visits between them
    /// brought nothing. Rounding absorbs the minutes spent playing.
    /// </summary>
    private static double VisitsWithoutNews(Diary diary) => Math.Round(diary.LongestWait() / VisitInterval) - 1;

    private static Player[] PlayAll(string kind, Action<Player> play)
    {
        // Each game writes only to its own place, so the parallel games need no lock and the order
        // follows the seeds.
        var players = new Player[Seeds];
        Parallel.For(0, Seeds, new ParallelOptions { MaxDegreeOfParallelism = GamesAtOnce }, index =>
        {
            var seed = index + 1;
            using var player = players[index] = new Player(seed);
            try
            {
                play(player);
            }
            finally
            {
                // Written even when the play throws, so that a failed game leaves its diary to
                // look into.
                File.WriteAllLines(Path.Combine(DiaryFolder, $"{kind}-{seed}.txt"), player.Diary.Lines());
            }
        });
        return players;
    }

    /// <summary>Every seed must meet the target. One that never got there sorts first, and so misses as the least.</summary>
    private static void Spread(
        Report report, string name, IEnumerable<Player> players, Func<Diary, double> measure,
        double atLeast = double.NegativeInfinity, double atMost = double.PositiveInfinity)
    {
        // There must be at least one player. NaN comes first in this order, and compares false
        // even with negative infinity, the default for atLeast.
        double[] values = [.. players.Select(player => measure(player.Diary)).Order()];
        report.Figure($"pace_{name}_least", values[0], atLeast: atLeast);
        // With nine seeds this is the fifth value. It has no target, since the limits apply to the
        // two extremes.
        report.Figure($"pace_{name}_median", values[values.Length / 2]);
        report.Figure($"pace_{name}_most", values[^1], atMost: atMost);
    }
}
