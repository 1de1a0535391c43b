/*
 * Runs three trials against the program that RealWindow.Game names and passes their findings to
 * Trial.Passes, so a single fault fails the test and its message lists them all.
 */
using Bench.Durability;

namespace Tests.DurabilityTests;

/// <summary>The short forms of the trials that need the real process.</summary>
public class ProcessTrialTests
{
    private const string Game = RealWindow.Game;

    [Fact]
    public void A_kill_leaves_files_that_parse_and_agree_with_each_other() => Trial.Passes(KillTrial.Run(Game, kills: 2));

    [Fact]
    public void Links_pipes_and_folders_where_the_files_go_are_kept_aside_and_never_followed() =>
        Trial.Passes(ObstacleTrial.Run(Game));

    [Fact]
    public void A_game_that_is_minimised_stopped_or_closed_prints_on_afterwards() =>
        Trial.Passes(PauseTrial.Run(Game, TimeSpan.Zero));
}
