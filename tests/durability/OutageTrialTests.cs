using Bench.Durability;

namespace Tests.DurabilityTests;

/// <summary>The short forms of the trials in which the real process is let down by its disk or its server.</summary>
public class OutageTrialTests
{
    private const string Game = RealWindow.Game;

    private static readonly TimeSpan OneSaveOrMore = TimeSpan.FromSeconds(1.3);

    [SmallDiskFact]
    public void A_full_disk_keeps_the_old_saves_and_saving_resumes() => Trial.Passes(DiskTrial.Full(Game, OneSaveOrMore));

    [SmallDiskFact]
    public void Room_for_only_some_of_a_saves_files_keeps_each_sale_paid_and_counted_together() =>
        Trial.Passes(RoomTrial.Run(Game, cases: 2));

    [Fact]
    public void An_unwritable_folder_keeps_the_old_saves_and_saving_resumes() =>
        Trial.Passes(DiskTrial.Unwritable(Game, OneSaveOrMore));

    [Fact]
    public void A_server_that_hangs_holds_up_neither_play_nor_quitting() =>
        Trial.Passes(ServerTrial.Run(Game, TimeSpan.Zero, "hangs"));
}
