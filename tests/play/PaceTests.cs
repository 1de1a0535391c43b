/*
 * Lets a seeded player play the first thirty minutes and requires that the pace report, whose text
 * is thrown away, lists no misses.
 */
using Bench;
using Bench.Pace;

namespace Tests.PlayTests;

public class PaceTests
{
    [Fact]
    public void An_attentive_players_first_half_hour_keeps_the_pace()
    {
        using var player = new Player(seed: 1);
        var report = new Report(TextWriter.Null);

        player.Play(30.Minutes());
        PaceSuite.ReportOpening(report, [player]);

        Assert.Empty(report.Misses);
        Assert.Empty(player.Problems);
    }
}
