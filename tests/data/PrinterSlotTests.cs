/*
 * Checks a PrinterSlot as it is played, saved and loaded. A property's state holds a level, -1
 * while it is not owned, and the steps collected towards the next one; a work holds its progress
 * and quality. Changes to either are reported through the slot's events and mark it dirty, and
 * this must hold for loaded objects as for new ones. The later tests load odd or damaged JSON and
 * check what is kept, corrected or left out.
 */
using Data.Printer;
using static Data.Printer.PrinterProperty;

namespace Tests.DataTests;

public class PrinterSlotTests
{
    [Fact]
    public void A_new_printer_owns_only_the_properties_that_are_free()
    {
        using var game = new SmallGame();

        // Unowned properties are listed too, in the order of PrinterProperties.All, so callers can
        // show them without checking for a missing entry.
        Assert.Equal(PrinterProperties.All, game.Printer.Properties.Select(state => state.Property));
        Assert.Equal(
            [WorkPrice, WorksCount],
            game.Printer.Properties.Where(state => state.IsOwned).Select(state => state.Property));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{}")]
    [InlineData("""{"properties":{"WorkSpeed":{"level":-1,"levelStep":0}}}""")]
    public void Steps_and_upgrades_are_reported_once_whether_the_state_is_new_or_loaded(string? json)
    {
        using var game = new SmallGame();
        var slot = json is null ? new PrinterSlot() : SmallGame.Load<PrinterSlot>(json);
        var state = slot[WorkSpeed];
        List<string> events = [];
        state.OnUpgraded.AddListener(level => events.Add($"level {level}"));
        slot.OnStepChanged.AddListener((_, steps) => events.Add($"steps {steps}"));
        slot.OnPropertyChanged.AddListener(changed => events.Add($"{changed.Property}"));

        state.LevelStep = 7;

        // An upgrade spends the steps it is given: 8 is more than the 7 held, so nothing changes
        // or is reported, while 5 leaves 2. The successful one raises OnPropertyChanged once
        // although both level and steps change.
        Assert.False(state.TryUpgrade(8));
        Assert.True(state.TryUpgrade(5));
        Assert.Equal(["steps 7", "WorkSpeed", "level 0", "steps 2", "WorkSpeed"], events);
        Assert.True(slot.IsDirty(0));
    }

    [Fact]
    public void A_work_saved_half_printed_goes_on_to_be_completed_and_collected()
    {
        using var game = new SmallGame();
        var printing = game.Printer.AddWork("Vase");
        (printing.Progress, printing.QualityTier, game.Printer.Filament.Value) = (0.5f, 2, 0.25f);
        var json = game.Printer.ToString();
        Assert.StartsWith(
            """{"works":[{"progress":0.5,"qualityTier":2,"solidName":"Vase"}],"properties":{"WorkPrice":{"level":0,""",
            json);
        Assert.EndsWith(""","sumProperties":0,"filament":0.25}""", json);

        var slot = SmallGame.Load<PrinterSlot>(json);
        Assert.Equal(json, slot.ToString());
        var work = slot.Works[0];
        List<string> events = [];
        slot.OnWorkCompleted.AddListener(done => events.Add($"completed at {done.Progress}"));
        slot.OnWorkRewarded.AddReaction(() => events.Add("rewarded"));
        slot.OnWorkRemoved.AddReaction(() => events.Add("removed"));
        slot.OnWorksChanged.AddListener(works => events.Add($"{works.Count} left"));

        // Progress stops at 1, and reaching it raises the completion event.
        work.Progress = 1.5f;
        Assert.True(slot.IsDirty(0));
        work.OnRewarded.Raise();
        slot.RemoveWork(work);
        // Removing a work a second time only logs a warning; the removal events are not raised
        // again.
        slot.RemoveWork(work);

        Assert.Equal(["completed at 1", "rewarded", "removed", "0 left"], events);
        Assert.Equal(["Removing of Work Vase which is not presented"], game.Logged(LogLevel.Warning));
    }

    /// <summary>
    /// A spool may hold more than 1, so 1.7 is kept. 3e38 is still a finite float, so a test for
    /// infinity alone would let it through.
    /// </summary>
    [Theory]
    [InlineData("1.7", 1.7f)]
    [InlineData("3e38", 1f)]
    public void An_overfull_spool_loads_as_it_is_unless_it_is_absurd(string saved, float loaded)
    {
        using var game = new SmallGame();

        Assert.Equal(loaded, SmallGame.Load<PrinterSlot>($$"""{"filament":{{saved}}}""").Filament.Value);
    }

    /// <summary>
    /// Enum.TryParse would accept numerals and comma-separated names, and other casing if told to
    /// ignore it. A key taken that way could give its level 9 to a real property.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("1")]
    [InlineData("-1")]
    [InlineData("08")]
    [InlineData("09")]
    [InlineData("workspeed")]
    [InlineData("WorkPrice, WorkSpeed")]
    public void A_property_is_read_by_its_name_alone(string key)
    {
        using var game = new SmallGame();
        var slot = new PrinterSlot();

        // The space between the last two braces is needed: in a $$ literal, two closing braces
        // together would be read as the end of an interpolation.
        var levels = $$"""{"WorkPrice":{"level":3},"WorkSpeed":{"level":2},"{{key}}":{"level":9} }""";

        // A result of false does not mean that nothing was read, as the two valid levels are taken
        // over.
        Assert.False(slot.Deserialize($$"""{"properties":{{levels}}}"""));

        Assert.Equal((3, 2), (slot[WorkPrice].Level, slot[WorkSpeed].Level));
        Assert.DoesNotContain(slot.Properties, state => state.Level == 9);
    }

    [Fact]
    public void A_damaged_file_leaves_a_printer_that_can_be_played()
    {
        using var game = new SmallGame();

        var slot = SmallGame.Load<PrinterSlot>("""
            {"works":[null,{"progress":0.5},{"progress":-3,"qualityTier":-1,"solidName":"Vase"},
                      {"progress":"NaN","solidName":"Gone"}],
             "properties":{"WorkPrice":{"level":-9,"levelStep":-9},"Case":null,"Fins":{},"77":{},"WiFi":{},
                           "WorkSpeed":{"level":2147483647}},
             "filament":-2}
            """);

        Assert.Equal([("Vase", 0f, 0)], slot.Works.Select(work => (work.SolidName, work.Progress, work.QualityTier)));
        // A work whose item is unknown is hidden from Works but still written back, with its NaN
        // progress saved as 0. The null and the nameless work are gone.
        Assert.Contains("""{"progress":0.0,"qualityTier":0,"solidName":"Gone"}""", slot.ToString(), StringComparison.Ordinal);
        Assert.Equal(PrinterProperties.All, slot.Properties.Select(state => state.Property));
        // WorkPrice returns to 0, the lowest level of a property owned from the start, while the
        // empty WiFi entry means not owned, -1.
        Assert.Equal((0, 0, -1, 0f), (slot[WorkPrice].Level, slot[WorkPrice].LevelStep, slot[WiFi].Level, slot.Filament.Value));
        // Adding one to int.MaxValue would wrap to a negative level, which would read as not
        // owned.
        Assert.True(slot[WorkSpeed].TryUpgrade(0) && slot[WorkSpeed].IsOwned);
    }
}
