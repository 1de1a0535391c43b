/*
 * Plays the game with a scripted analytics facade and checks which events and user properties
 * reach it. Start runs the game for a second and then clears the reports made at startup, unless a
 * test asks to keep them. Tests change game state through slots and controllers and compare the
 * full record with AssertEvents and AssertProperties, so an extra, missing or reordered report
 * fails. Describe writes the runtime type beside the value, which keeps Int32:1 and Double:1
 * apart.
 */
using System.Globalization;
using Brimlock.Analytics;
using Core.Ads;
using Core.Trade;
using Data;
using Data.Analytics;
using Data.Printer;
using Data.Quests;
using Game.Printer;
using Tests.PlayTests;

namespace Tests.GameTests;

public class GameAnalyticsTests
{
    /// <summary>
    /// Looks up the current facade at each use instead of holding one. After a restart, the tests
    /// find only the reports of the new run in it.
    /// </summary>
    private static ScriptedFacade Facade => ScriptedFacade.Current;

    [Fact]
    public void Sessions_and_days_are_counted_and_only_the_first_session_reports_starts()
    {
        using var game = Start(keepStartReports: true);
        AssertEvents("app_started session_num=Int32:1");
        AssertProperties("player_playing_days=Double:1");

        // Sixty hours are two and a half days, yet the count goes from 1 to 4, so it is not simply
        // one more than the full 24-hour periods passed, which would give 3.
        game.Restart(60.Hours() + 1.Minutes());
        game.Wait(1.Seconds());
        // A print is added and an order taken in the second session; neither may send an event, so
        // app_started stays alone.
        PrinterController.Instance.AddWork("BudVase");
        game.Slot<QuestsSlot>().Quests.Values.First().State.Value = QuestState.InProgress;

        AssertEvents("app_started session_num=Int32:2");
        Assert.Contains(("player_playing_days", 4.0), Facade.UserProperties);
    }

    [Fact]
    public void Prints_are_reported_with_their_item_number_and_quality()
    {
        using var game = Start();
        var printer = game.Slot<PrinterSlot>();
        // Read before any work is added. Each added work takes one place, hence memory - 1 and
        // then memory - 2 in the events.
        var memory = PrinterBalance.Instance.GetWorksCount();

        var failed = printer.AddWork("Mug");
        // Finished with its quality tier left at 0, this print counts as a fail. The next one,
        // with tier 2, counts as completed.
        failed.Progress = 1;
        // An unknown item is still printed and reported, with Unknown for both item and
        // collection.
        var good = printer.AddWork("NoSuchItem");
        good.QualityTier = 2;
        good.Progress = 1;

        AssertEvents(
            $"printing_started item=String:1 collection=String:Home print_num=Double:0 memory=Int32:{memory - 1}",
            "printing_completed item=String:1 collection=String:Home print_num=Double:0 quality=Int32:0",
            $"printing_started item=String:Unknown collection=String:Unknown print_num=Double:1 memory=Int32:{memory - 2}",
            "printing_completed item=String:Unknown collection=String:Unknown print_num=Double:1 quality=Int32:2");
        AssertProperties("m_prints_models_opened=Double:1", "m_activegameplay_fails=Double:1", "m_prints_completed=Double:1");
    }

    [Fact]
    public void Upgrades_and_reloads_of_a_nearly_empty_spool_are_reported()
    {
        using var game = Start();
        var printer = game.Slot<PrinterSlot>();

        printer[PrinterProperty.WorksCount].TryUpgrade(0);
        printer[PrinterProperty.FilamentSize].TryUpgrade(0);
        // Only the last rise, from 0.05 to 1, is a reload: 0.5 to 1 starts too full, and 0.05 to
        // 0.9 does not fill the spool.
        foreach (var filament in new[] { 0.5f, 1f, 0.05f, 0.9f, 0.05f, 1f })
            printer.Filament.Value = filament;

        var (balance, level) = (PrinterBalance.Instance, printer[PrinterProperty.WorksCount].Level);
        AssertEvents(
            $"printer_upgrade part=String:WorksCount level=Int32:{level} {Price(PrinterProperty.WorksCount, level)}",
            $"printer_upgrade part=String:FilamentSize level=Int32:1 {Price(PrinterProperty.FilamentSize, 1)}",
            "filament_reloaded level=Int32:1");
        // The first four come from the WorksCount upgrade, which reports the capacity but leaves
        // both levels and the bought count at 0. The FilamentSize upgrade then raises the levels
        // to 0.25 and the count to 1.
        AssertProperties(
            $"m_upgrades_memory_capacity=Int32:{balance.GetWorksCount()}",
            "m_upgrades_basic_level=Double:0", "m_upgrades_total_level=Double:0", "m_upgrades_bought=Int32:0",
            "m_upgrades_basic_level=Double:0.25", "m_upgrades_total_level=Double:0.25", "m_upgrades_bought=Int32:1",
            "m_filament_reloaded=Double:1");

        // Takes the expected price from the balance, so the test does not depend on tuned numbers.
        string Price(PrinterProperty property, int newLevel) => Describe("price", balance.GetPrice(property, newLevel));
    }

    [Fact]
    public void Orders_are_reported_when_taken_cancelled_and_done()
    {
        using var game = Start();
        var quests = game.Slot<QuestsSlot>().Quests;

        // Taking the order lowers the available count to 3, giving it back makes it 4 with one
        // cancellation, and finishing it makes it 3 again.
        foreach (var state in new[] { QuestState.InProgress, QuestState.Available, QuestState.Done })
            quests["WindowVases"]!.State.Value = state;
        AssertProperties(
            "m_quests_available=Double:3", "m_quests_cancelled=Double:1", "m_quests_available=Double:4",
            "m_quests_completed=Int32:1", "m_quests_available=Double:3");
        quests["WindowVases"]!.State.Value = QuestState.Rewarded;
        quests["SpringWedding"]!.State.Value = QuestState.InProgress;

        // The number goes down to 0 on cancelling, so the next order taken is 2 and not 3. A
        // tariff of null is written as "tariff=:", with neither type nor value.
        AssertEvents(
            "quest_taken id=String:WindowVases tariff=: num=Int32:1",
            "quest_canceled id=String:WindowVases tariff=: num=Int32:0",
            "quest_completed id=String:WindowVases tariff=: num=Int32:1",
            "quest_taken id=String:SpringWedding tariff=Tariff:Soft num=Int32:2");
    }

    [Fact]
    public void A_saved_order_that_the_game_does_not_know_is_not_counted()
    {
        using var game = Start();
        game.StartOrder("WindowVases");
        // The save is edited between the two runs, so the game loads an order under an id that it
        // does not have.
        game.Restart(meanwhile: () => game.EditSave("Quests", json => json.Replace("WindowVases", "Retired")));
        game.Wait(1.Seconds());
        // Restart does not go through Start, so the startup reports are cleared here by hand.
        Facade.UserProperties.Clear();

        game.Slot<QuestsSlot>().Quests["WindowVases"]!.State.Value = QuestState.Done;

        AssertProperties("m_quests_completed=Int32:1");
    }

    [Fact]
    public void Only_the_first_four_orders_taken_are_reported()
    {
        using var game = Start();
        var quests = game.Slot<QuestsSlot>().Quests.Values;
        foreach (var quest in quests)
            quest.State.Value = QuestState.InProgress;
        quests.First().State.Value = QuestState.Rewarded;

        // Single throws unless exactly one order is available after the reward. Taking it is one
        // order more, and the events must still end at number 4.
        quests.Single(quest => quest.State.Value == QuestState.Available).State.Value = QuestState.InProgress;

        Assert.Equal([1, 2, 3, 4], Facade.Events.Select(sent => sent.Parameters["num"]));
    }

    [Fact]
    public void Money_statistics_are_mirrored_and_outlast_a_restart()
    {
        using var game = Start();
        var wallets = game.Slot<GlobalSlot>();
        // Going from 50 to 20 changes the soft balance but not its maximum. For hard money, going
        // from 9 to 5 also reports 4 as spent, ahead of the new balance.
        wallets.MoneySoft.Value = 50;
        wallets.MoneySoft.Value = 20;
        wallets.MoneyHard.Value = 9;
        wallets.MoneyHard.Value = 5;
        AssertProperties(
            "player_money_soft=Double:50", "player_money_soft_max=Double:50", "player_money_soft=Double:20",
            "player_money_hard=Double:9", "player_money_hard_max=Double:9",
            "player_money_hard_spend=Double:4", "player_money_hard=Double:5");

        game.Restart();
        game.Wait(1.Seconds()).Slot<GlobalSlot>().MoneyHard.Value = 4;

        // One more is spent after the restart, and 5 is reported: the 4 from before were saved and
        // added to.
        AssertProperties("player_money_hard_spend=Double:5", "player_money_hard=Double:4");
    }

    [Fact]
    public void Only_holding_a_printer_that_prints_counts_as_active_play()
    {
        using var game = Start().Wait(1.Seconds());
        // Held for two seconds with nothing to print, which must not count. After a work is added
        // the same hold counts, and the second of waiting after release does not, so the total is
        // 2.
        Hold();
        PrinterController.Instance.AddWork("TableLamp");
        Hold();
        PrinterController.Instance.SetLoad(false);

        Assert.Equal(2, game.Slot<AnalyticsSlot>().Stats["m_activegameplay_time"]!.Value, tolerance: 0.1);

        void Hold()
        {
            PrinterController.Instance.SetLoad(true);
            game.Wait(2.Seconds());
            PrinterController.Instance.SetLoad(false);
            game.Wait(1.Seconds());
        }
    }

    [Fact]
    public void A_watched_video_names_its_placement_for_the_next_revenue_record()
    {
        using var game = Start();
        // Kept until the end of the test, so the placement is still in force when the video
        // finishes.
        using var placement = AdsController.Instance.RetainContext("Boost");

        TradeController.Instance.Pay(new CurrencyAds());
        Facade.WatchToTheEnd();

        Assert.Equal(new() { ["reward_ad_type"] = "Boost" }, AmplitudeAnalytics.impressionEventDataParameters);
    }

    private static TestGame Start(bool keepStartReports = false)
    {
        // The second of waiting lets the startup reports arrive before they are cleared; later
        // ones would end up in a test's own record.
        var game = TestGame.Start(content => ScriptedFacade.AddTo(content)).Wait(1.Seconds());
        if (!keepStartReports)
        {
            Facade.Events.Clear();
            Facade.UserProperties.Clear();
        }
        return game;
    }

    /// <summary>
    /// The invariant culture writes 0.25 with a point on any machine.
    /// </summary>
    private static string Describe(string name, object? value) =>
        string.Create(CultureInfo.InvariantCulture, $"{name}={value?.GetType().Name}:{value}");

    /// <summary>
    /// Parameters are joined in the order they are enumerated, so their order is compared too.
    /// </summary>
    private static void AssertEvents(params string[] expected) => Assert.Equal(
        expected,
        Facade.Events.Select(sent =>
            string.Join(' ', [sent.Name, .. sent.Parameters.Select(pair => Describe(pair.Key, pair.Value))])));

    private static void AssertProperties(params string[] expected) =>
        Assert.Equal(expected, Facade.UserProperties.Select(property => Describe(property.Name, property.Value)));
}
