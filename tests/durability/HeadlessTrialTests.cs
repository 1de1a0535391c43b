/*
 * Runs six durability trials with small counts and hands the findings of each to Trial.Passes,
 * which fails with all the faults listed. The trials both do the work and judge it, so a test here
 * settles only the sizes and the inputs.
 */
using Bench.Durability;

namespace Tests.DurabilityTests;

/// <summary>The short forms of the trials that play the real game on the headless host.</summary>
public class HeadlessTrialTests
{
    [Fact]
    public void A_damaged_file_leaves_a_game_that_can_be_played_and_is_kept() => Trial.Passes(DamageTrial.Run(cases: 21, lanes: 2));

    [Fact]
    public void A_save_that_a_crash_cut_short_with_a_torn_file_is_read_wholly_or_not_at_all() =>
        Trial.Passes(RecoveryTrial.Run(cases: 6, lanes: 2));

    [Fact]
    public void A_bad_table_or_reply_leaves_a_game_that_can_be_played_and_saves_nothing_absurd() =>
        Trial.Passes(InputTrial.Run(cases: 12, lanes: 2));

    [Fact]
    public void Random_play_grants_nothing_twice_and_never_gets_stuck() =>
        Trial.Passes(RandomInputTrial.Run(players: 3, inputsEach: 300));

    /// <summary>
    /// Turkish pairs the letter i with other capitals than the invariant culture does, and writes
    /// 1.5 as 1,5.
    /// </summary>
    [Fact]
    public void Turkish_letters_and_its_decimal_comma_change_no_save_table_or_tag() => Trial.Passes(CultureTrial.Run("tr-TR"));

    [Fact]
    public void A_clock_set_back_and_put_right_neither_costs_nor_earns_time_away() => Trial.Passes(ClockTrial.Run(1.Hours()));
}
