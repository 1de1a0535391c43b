/*
 * Checks the numbers that the balance gives for a printer and the reading of the tables behind
 * them. The first group asks a SmallGame's balance for durations, prices, capacities and wording,
 * usually after raising levels through the game's printer. The second feeds tab-separated text to
 * a PrinterPropertiesBalance: a header row with property names, a second row left empty here, then
 * rows holding steps, value and price for each property. Errors in the text are expected in the
 * log, not as exceptions. The last tests cover lookups outside a sequence and between skin levels.
 */
using System.Globalization;
using Core.Trade;
using Data.Balance;
using Data.Printer;
using static Data.Printer.PrinterProperty;

namespace Tests.DataTests;

public class PrinterBalanceTests
{
    [Fact]
    public void A_work_is_timed_and_priced_by_its_item_its_quality_and_the_owned_levels()
    {
        using var game = new SmallGame();
        var vase = game.Printer.AddWork("Vase");
        var unknown = game.Printer.AddWork("Gone");
        vase.QualityTier = 2;
        Assert.Equal((100f, 30d), (game.Balance.GetPrintDuration(vase), game.Balance.GetPrice(vase)));

        game.Printer[WorkSpeed].TryUpgrade(0);
        game.Printer[WorkPrice].TryUpgrade(0);

        // One speed level halves the time and one price level multiplies the price by 1.5: 100
        // becomes 50 and 30 becomes 45. A work whose item is not found still gets small finite
        // values, so callers need no special case.
        Assert.Equal((50f, 45d), (game.Balance.GetPrintDuration(vase), game.Balance.GetPrice(vase)));
        Assert.Equal((0.5f, 0.75), (game.Balance.GetPrintDuration(unknown), game.Balance.GetPrice(unknown)));
    }

    [Fact]
    public void Costs_are_those_of_the_next_level_and_capacities_those_of_the_current_one()
    {
        using var game = new SmallGame();

        // WorksCount is owned from the start at level 0, so this brings it to level 1. The steps
        // and price below are then those of level 2, while the 4 works are the capacity of level
        // 1.
        game.Printer[WorksCount].TryUpgrade(0);

        Assert.Equal(
            (2, 80d, 4),
            (game.Balance.GetSteps(WorksCount), game.Balance.GetPrice(WorksCount), game.Balance.GetWorksCount()));
        // FilamentSize has not been bought here, and its duration is still 30 minutes rather than
        // zero.
        Assert.Equal(TimeSpan.FromMinutes(30), game.Balance.GetFilamentDuration());
        Assert.Equal(double.MaxValue, game.Balance.GetPrice(Cooler));
    }

    [Fact]
    public void The_load_meter_rises_and_falls_at_rates_of_their_own()
    {
        using var game = new SmallGame();

        // The argument selects the direction, so the two durations need not be equal.
        Assert.Equal((4f, 5f), (game.Balance.GetLoadDuration(1f), game.Balance.GetLoadDuration(0f)));
    }

    [Fact]
    public void Quality_tiers_are_drawn_by_their_weights()
    {
        using var game = new SmallGame();

        var tiers = Enumerable.Range(0, 4000).Select(_ => game.Balance.GetRandomQualityTier()).ToList();

        Assert.Equal([1, 2], tiers.Distinct().Order());
        // Tier 2 is expected in a quarter of the draws, about 1000 of 4000. The standard deviation
        // is about 27, so a margin of 150 makes a chance failure very unlikely.
        Assert.InRange(tiers.Count(tier => tier == 2), 850, 1150);
    }

    [Fact]
    public void Money_converts_at_the_rate_and_never_rounds_up()
    {
        using var game = new SmallGame();

        // The rate is 50 soft for 1 hard: 149 / 50 = 2.98 gives 2, and 3 * 50 gives 150. A tariff
        // that is not known gives null, not an exception.
        Assert.Equal(new CurrencyHard(2), game.Balance.ConvertCurrency(new CurrencySoft(149), CurrencyHard.Tariff));
        Assert.Equal(new CurrencySoft(150), game.Balance.ConvertCurrency(new CurrencyHard(3), CurrencySoft.Tariff));
        Assert.IsType<CurrencyAds>(game.Balance.ConvertCurrency(new CurrencyHard(3), CurrencyAds.Tariff));
        Assert.Null(game.Balance.ConvertCurrency(new CurrencyHard(3), new Tariff("Token")));
    }

    /// <summary>
    /// The larger figure is the value after the next upgrade and the bracket is the difference from
    /// the present one. WorkPrice runs 100, 150, 125 %, so the second upgrade shows a loss of 25 %.
    /// A difference of zero carries no sign.
    /// </summary>
    [Theory]
    [InlineData(WorkPrice, 0, "\n<b>+150 % <color=#5034FF>(+50 %)</color>")]
    [InlineData(WorkPrice, 1, "\n<b>125 % <color=#5034FF>(-25 %)</color>")]
    [InlineData(WorksCount, 2, "\n<b>6 slots <color=#5034FF>(0 slots)</color>")]
    [InlineData(FilamentSize, 1, "\n<b>45m <color=#5034FF>(+15m)")]
    [InlineData(FilamentAutoChange, 0, "<b> <color=#5034FF>+1h 30m</color>")]
    public void The_next_upgrade_is_worded_for_its_property(PrinterProperty property, int upgrades, string expected)
    {
        using var game = new SmallGame();

        for (var i = 0; i < upgrades; i++)
            game.Printer[property].TryUpgrade(0);

        Assert.Equal(expected, game.Balance.GetChangeFormatted(property));
    }

    /// <summary>
    /// Bands start at levels 0, 3 and 8, and progress is the share of the band already covered:
    /// level 4 gives (4 - 3) / 5 = 0.2. Level -1 is measured against the first band, which gives
    /// -1/3, and level 20 in the last band reads 1.
    /// </summary>
    [Theory]
    [InlineData(-1, -1, -1f / 3)]
    [InlineData(2, 0, 2f / 3)]
    [InlineData(3, 1, 0f)]
    [InlineData(4, 1, 0.2f)]
    [InlineData(8, 2, 0f)]
    [InlineData(20, 2, 1f)]
    public void A_level_lies_in_its_quality_band(int level, int band, float progress)
    {
        using var game = new SmallGame();

        Assert.Equal((band, progress), (game.Balance.GetQualityLevel(level), game.Balance.GetQualityProgress(level)));
    }

    [Fact]
    public void A_table_with_short_rows_and_a_final_line_feed_is_read_in_any_culture()
    {
        using var app = new TestApp();
        // This culture swaps the two separators, so a reader that followed it would take 1,000 for
        // 1.
        CultureInfo.CurrentCulture =
            new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." } };
        var table = new PrinterPropertiesBalance();

        table.Read("\tFilamentSize\t\t\n\n0\t1,000\t0.5\t1e3\n1\t\t1\n2\t9\t2\n");

        var info = table[FilamentSize];
        // A blank cell ends its column, so the steps hold only 1000 and the 9 below the gap is not
        // read. The values 0.5, 1 and 2 are stored times 60, and indexes past the end give the
        // last entry. UpgradesCount is 3, the length of the longest column.
        Assert.Equal(
            (1000, 30d, 120d, 1000d, 3),
            (info.StepsPerUpgrade[2], info.Value[0], info.Value[9], info.Price[1], info.UpgradesCount));
        Assert.Empty(app.Problems);
    }

    [Fact]
    public void A_bad_column_is_reported_and_costs_only_its_own_property()
    {
        using var app = new TestApp();
        var table = new PrinterPropertiesBalance { Name = "Table" };

        // Commas stand in for tabs to keep the columns visible. Four groups start at columns 1, 4,
        // 7 and 10: an unknown name, a bad steps cell, a good WiFi and a repeated WiFi.
        table.Read(",Fins,,,Case,,,WiFi,,,WiFi,,\n\n0,1,1,1,x,1,1,1,7,1,1,8,1".Replace(',', '\t'));

        Assert.Equal([WiFi], table.properties.Keys);
        // The first WiFi group wins; the 8 from the repeated one must not replace its 7.
        Assert.Equal(7, table[WiFi].Value[0]);
        // An address gives the spreadsheet cell and then the row and column counted from 0, so B1
        // is (0,1). A star stands for the whole column.
        Assert.Collection(
            app.Logged(LogLevel.Error),
            line => Assert.Equal("Table: Wrong id 'Fins' at B1~(0,1)", line),
            line => Assert.StartsWith("Table: Exception when parsing E*~(*,4) ", line),
            line => Assert.StartsWith("Table: Exception when parsing K*~(*,10) ", line));
    }

    /// <summary>
    /// The offset picks the steps, value or price cell, found in columns B, C and D. The limits are
    /// inclusive: 525600 and a price of 0 are accepted. A null message marks a cell that must be
    /// accepted.
    /// </summary>
    [Theory]
    [InlineData(WorkSpeed, 1, "NaN", "C3~(2,2) holds 'NaN', which is no finite value of 0 or more.")]
    [InlineData(WorkSize, 1, "Infinity", "C3~(2,2) holds 'Infinity', which is no finite value of 0 or more.")]
    [InlineData(FilamentSize, 1, "1e300", "C3~(2,2) holds '1e300', which is no number of minutes from 0 to 525600.")]
    [InlineData(FilamentSize, 1, "525600", null)]
    [InlineData(WorksCount, 1, "3e9", "C3~(2,2) holds '3e9', which is no number of works from 0 to 1000000000.")]
    [InlineData(WorkPrice, 2, "-5", "D3~(2,3) holds '-5', which is no finite price of 0 or more.")]
    [InlineData(WorkPrice, 2, "0", null)]
    [InlineData(Case, 0, "(2)", "B3~(2,1) holds '(2)', which is no number of steps from 0 to 1000000000.")]
    public void A_cell_that_no_play_can_use_is_refused_with_its_address_and_costs_only_its_property(
        PrinterProperty property, int offset, string cell, string? said)
    {
        using var app = new TestApp();
        var table = new PrinterPropertiesBalance { Name = "Table" };
        string[] cells = ["1", "1", "1"];
        cells[offset] = cell;

        // The WiFi group to the right is valid in every case, and shows that a refusal does not
        // stop the reading of later columns.
        table.Read($"\t{property}\t\t\tWiFi\t\t\n\n0\t{string.Join('\t', cells)}\t1\t7\t1");

        Assert.Equal(said == null ? [property, WiFi] : [WiFi], table.properties.Keys);
        Assert.Equal(said == null ? [] : [$"Table: Exception when parsing B*~(*,1) {said}"], app.Logged(LogLevel.Error));
    }

    [Fact]
    public void No_rows_keep_the_properties_and_a_lone_header_drops_them()
    {
        using var game = new SmallGame();
        var table = game.Balance.printerProperties;

        // Empty data leaves the table as it was, whereas a header without rows counts as a real
        // table and replaces the old content with nothing.
        table.OnData([]);
        Assert.NotEmpty(table.properties);

        table.Read("\tWorkPrice\t\t");
        Assert.Empty(table.properties);
    }

    /// <summary>
    /// None holds an index at the nearest end. Loop wraps it: 4 becomes 1, and -1 becomes 2, which
    /// the % operator alone would leave at -1.
    /// </summary>
    [Theory]
    [InlineData(ProgressionExtrapolation.None, -3, 1)]
    [InlineData(ProgressionExtrapolation.None, 10, 3)]
    [InlineData(ProgressionExtrapolation.Loop, 4, 2)]
    [InlineData(ProgressionExtrapolation.Loop, -1, 3)]
    public void A_table_clamps_or_loops_outside_its_cells(ProgressionExtrapolation extrapolation, int index, int expected)
    {
        Assert.Equal(expected, new SequenceInts([1, 2, 3], extrapolation)[index]);
        // An empty sequence yields 0 for either mode, where clamping or wrapping would have no
        // element to reach.
        Assert.Equal(0, new SequenceInts(Array.Empty<int>(), extrapolation)[index]);
    }

    [Fact]
    public void A_skin_serves_from_its_quality_level_up_to_the_next_skin()
    {
        Template plain = Skin(), fine = Skin();
        // The keys are the lowest level each skin serves, entered here in descending order, so the
        // lookup may not rely on the order of insertion.
        var skins = new PrinterSkins { skinTemplates = { [Case] = new() { [3] = fine, [0] = plain } } };

        Assert.Equal([null, plain, plain, fine, fine], new[] { -1, 0, 2, 3, 9 }.Select(level => skins.Resolve(Case, level)));
        Assert.Null(skins.Resolve(WiFi, 0));

        // The factory throws, so the test also fails if Resolve builds a scene object instead of
        // only choosing a template.
        static Template Skin() => new Template<SceneComponent>(() => throw new InvalidOperationException());
    }
}
