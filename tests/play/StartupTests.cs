/*
 * Starts whole games and checks the order of start-up, its behaviour when a service or a save is
 * broken, and what a restart brings back. The order is read from the information log, which
 * Captured reduces to the parts that a pattern's groups match. The later tests fill the slots by
 * playing, end the session, and start again on the same folder, in one case after spoiling one
 * file at a time. Objects such as slots are fetched from the game again after a restart, so that
 * the loaded state is what gets compared.
 */
using System.Text.RegularExpressions;
using Brimlock.Outside;
using Content;
using Content.Scenes;
using Core.Boosts;
using Core.Shop;
using Core.Time;
using Core.Trade;
using Data;
using Data.Analytics;
using Data.Boosts;
using Data.Chests;
using Data.Printer;
using Data.Quests;
using Game;
using Game.Quests;
using Game.Timers;

namespace Tests.PlayTests;

public class StartupTests
{
    /// <summary>
    /// Listed in the order in which start-up logs them. The first test compares the sequence as
    /// well as the names, so a new slot belongs at its own place.
    /// </summary>
    private static readonly string[] Slots = ["Global", "Time", "Boosts", "Printer", "Bundles", "Quests", "Analytics", "Shop"];

    /// <summary>
    /// Each step is expected to log a BEGIN and then an END before the next begins, which makes
    /// eighteen entries for these nine.
    /// </summary>
    private static readonly string[] Steps =
    [
        "TimeController", "AdsController", "BundlesController", "PrinterController", "QuestsController", "BoostsController",
        "TradeController", "AnalyticsController", "Self",
    ];

    [Theory]
    [InlineData(LoadingScene.Name)]
    [InlineData(WorkshopScene.Name)]
    public void A_new_game_starts_in_order_and_without_a_problem_from_either_scene(string firstScene)
    {
        var opensWithLoading = firstScene == LoadingScene.Name;
        // AddTo hands back the catalog it was given, so FirstScene is set on the same content in
        // both cases.
        using var game = TestGame.Start(content =>
            (opensWithLoading ? content : ScriptedFacade.AddTo(content)).FirstScene = firstScene);
        game.Wait(10.Seconds());

        // Coming from the loading scene adds one entry, between the slots and the steps; a game
        // that opens in the workshop has nothing to load.
        string[] loading = opensWithLoading ? ["Workshop"] : [];
        // The pattern has three alternatives with one group each, and groups that took no part are
        // dropped. A matching line therefore yields one string, such as "Time", "Workshop" or
        // "TimeController BEGIN".
        Assert.Equal(
            [.. Slots, .. loading, .. Steps.SelectMany(step => new[] { $"{step} BEGIN", $"{step} END" })],
            Captured(game, @"unique slot: .*\.(\w+)Slot$|^Loading (\w+) scene$|^GameplayController: Initialization of (.*)"));
        var percentages = Captured(game, @"^StartupController: progress (\d+)").Select(int.Parse).ToList();
        Assert.Equal((0, 100), (percentages[0], percentages[^1]));
        // Comparison with a sorted copy lets a percentage repeat but not fall.
        Assert.Equal(percentages.Order(), percentages);
        Assert.Empty(game.Problems);
    }

    [Fact]
    public void The_workshop_takes_no_click_before_its_services_have_started()
    {
        using var app = new TestApp(GameContent.Create().AddService<INativePart>(() => new TestDevice(StartingConsent.Allowed)));

        // Stops when the button can be reached as well as seen, since a visible button may still
        // be covered. At that moment start-up must be complete.
        app.Host.AdvanceUntil(() => app.Shows("Add") && ScreenPieces.IsReachable(ScreenPieces.One("Add")));

        Assert.True(GameplayController.Instance.IsInitialized);
    }

    [Fact]
    public void A_service_that_is_missing_or_fails_does_not_hold_up_the_rest()
    {
        // Sets up two faults at once. The scene holds nothing but GameplayController, so the
        // bundles step is skipped with a warning; the customers' data throws on loading, so the
        // quests step ends in a logged exception.
        using var game = TestGame.Start(content => content
            .AddScene(WorkshopScene.Name, () => new SceneObject("Bare").Add<GameplayController>().SceneObject)
            .AddAsset<CustomersData>(() => throw new InvalidDataException("no customers")));

        Assert.Contains("GameplayController: Initialization of BundlesController SKIPPED", game.Logged(LogLevel.Warning));
        Assert.Contains("no customers", Assert.Single(game.Logged(LogLevel.Exception)));
        // Except keeps the order of Steps, so the seven others must also finish in their usual
        // sequence.
        Assert.Equal(Steps.Except(["BundlesController", "QuestsController"]), Captured(game, @"Initialization of (\w+) END"));
        Assert.False(QuestsController.Instance.IsInitialized);
        Assert.True(GameplayController.Instance.IsInitialized);
    }

    /// <summary>
    /// Leaves a recognisable trace in each slot, such as a timer named Kettle, a queued work of
    /// tier 3 or a chest at stage 2, and looks for it after the restart.
    /// </summary>
    [Fact]
    public void All_eight_slots_survive_a_restart()
    {
        using var game = TestGame.Start().Wait(2.Seconds());
        game.Make("BudVase", count: 2);
        game.Upgrade(PrinterProperty.WorkSpeed);
        game.StartOrder("WindowVases");
        game.Queue("BudVase").QualityTier = 3;
        TradeController.Instance.Earn(new CurrencyHard(7));
        TimeController.Instance.CreateTimer("Kettle", 1.Hours());
        // Single throws as soon as the data holds a second boost, and the test then has to choose
        // one.
        BoostsController.Instance.Activate(Boosts.Instance.All.Single(), CurrencyHard.Tariff);
        var offer = ChestsInfo.Instance.ChestCards.First().Gacha.Generate()[0];
        // The reward comes back from the save as a new object, so its text is kept for the
        // comparison.
        var offerText = offer.Text;
        game.Slot<ShopSlot>().AddChestCard("Card", offer);
        game.Slot<ShopSlot>().GetChestStage("ChestWood").StageNumber.Value = 2;
        // Read last, after the actions above that may have changed the coins.
        var coins = game.Slot<GlobalSlot>().MoneySoft.Value;

        // Killed rather than quit: the ordinary periodic save has to be enough.
        game.Wait(2.Seconds()).Host.Kill();
        game.Restart();
        // Zero lies outside the range checked below, so the test fails unless the subscriber is
        // really called during the wait.
        var remaining = TimeSpan.Zero;
        new TimerSubscriber("Kettle").OnRemainSubscribe(time => remaining = time);
        game.Wait(2.Seconds());

        var global = game.Slot<GlobalSlot>();
        Assert.Equal((coins, 7, 2), (global.MoneySoft.Value, global.MoneyHard.Value, global.SessionNumber));
        Assert.InRange(remaining, 59.Minutes(), 1.Hours());
        Assert.NotNull(game.Slot<BoostsSlot>().Boosts[Boosts.Instance.All.OfType<SpeedRate>().Single()]?.Activation.Value);
        Assert.Equal(1, game.PrinterSlot[PrinterProperty.WorkSpeed].Level);
        Assert.Equal(3, Assert.Single(game.PrinterSlot.Works).QualityTier);
        Assert.Equal(2, game.Record("BudVase")?.Step);
        Assert.Equal(QuestState.InProgress, game.Order("WindowVases").State.Value);
        Assert.Equal(2, game.Slot<AnalyticsSlot>().SessionsCount.Value);
        Assert.True(game.Slot<ShopSlot>().TryGetChestCardReward("Card", out var card));
        Assert.Equal(offerText, card.Reward.Value?.Text);
        Assert.Equal(2, game.Slot<ShopSlot>().GetChestStage("ChestWood").StageNumber.Value);
        Assert.Empty(game.Problems);
    }

    /// <summary>
    /// The four kinds of damage are a text cut off after 40 characters, an empty file, numbers
    /// turned into arrays, so that {"a":1} becomes {"a":[]}, and innermost objects turned into
    /// null, so that {"a":{"b":1}} becomes {"a":null}. The lookbehind in the last spares an object
    /// at the very start.
    /// </summary>
    [Theory]
    [InlineData(@"(?<=^.{40}).*", "")]
    [InlineData(".+", "")]
    [InlineData(@"(?<=:)[-\d.]+(?=[,}])", "[]")]
    [InlineData(@"(?<!^)\{[^{}]*\}", "null")]
    public void Whichever_slot_is_damaged_the_game_plays_on_and_the_others_are_whole(string pattern, string damage)
    {
        using var game = TestGame.Start().Wait(2.Seconds());
        game.Upgrade(PrinterProperty.WorksCount);
        game.StartOrder("WindowVases");
        game.Make("BudVase");
        game.Queue("BudVase");
        TradeController.Instance.Earn(new CurrencyHard(7));
        BoostsController.Instance.Activate(Boosts.Instance.All.Single(), CurrencyHard.Tariff);
        game.Slot<ShopSlot>().AddChestCard("Card", ChestsInfo.Instance.ChestCards.First().Gacha.Generate()[0]);
        // The session is ended before the files are read, so they hold what the game leaves
        // behind.
        game.Host.Dispose();
        var saves = Directory.GetFiles(game.Folder.Path, "*.slot").ToDictionary(path => path, File.ReadAllText);
        Assert.Equal(8, saves.Count);

        foreach (var damaged in saves.Keys)
        {
            // All eight files are written back in each round, because the round before played on
            // and changed them. This has to happen between the two sessions.
            game.Restart(meanwhile: () =>
            {
                foreach (var (path, text) in saves)
                    File.WriteAllText(path, path == damaged ? Regex.Replace(text, pattern, damage) : text);
            });
            game.Wait(1.Seconds()).Make("BudVase");

            var name = Path.GetFileNameWithoutExtension(damaged);
            // Passes with an empty log too, as damage need not cause an exception; one that is
            // logged must name the damaged slot.
            Assert.All(game.Logged(LogLevel.Exception), line => Assert.Contains($"while deserializing {name}:", line));
            Assert.True(name == "Global" || game.Slot<GlobalSlot>().MoneyHard.Value == 7);
            // One vase from before the damage and one made just now give step 2, unless the record
            // itself was in the damaged slot.
            Assert.True(name == "Bundles" || game.Record("BudVase")?.Step == 2);
        }
    }

    /// <summary>What the pattern's groups capture from the information log, in the log's order.</summary>
    private static IEnumerable<string> Captured(TestGame game, string pattern) => game.Logged(LogLevel.Info)
        .SelectMany(line => Regex.Match(line, pattern).Groups.Values.Skip(1))
        .Where(group => group.Success)
        .Select(group => group.Value);
}
