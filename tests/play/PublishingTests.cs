/*
 * Checks what the game exchanges with the services around it: consent, analytics events and
 * rewarded videos. Most tests run the game in-process, tap through the screens and read the
 * messages that would have been sent. The last one starts the real program in a window and can
 * only look at colours, click and read its log, so it first learns the button positions from an
 * in-process run.
 */
using Content.Kit;
using Core.Boosts;
using Core.Trade;
using Data.Printer;
using Engine.Text;
using Newtonsoft.Json.Linq;
using UI.Trade;

namespace Tests.PlayTests;

public class PublishingTests
{
    [Theory]
    [InlineData("Allow", true)]
    [InlineData("Deny", false)]
    public void A_first_start_asks_over_the_game_and_the_answer_decides_what_is_reported(string answer, bool isReported)
    {
        using var game = TestGame.Start(consent: StartingConsent.NotAsked).Wait(1.Seconds());
        // The question lies over the menu, so the shop button exists but can't be reached until
        // the question is answered.
        Assert.False(ScreenPieces.IsReachable(ScreenPieces.One("MenuBar/Shop")));
        game.Make("BudVase");

        game.Tap("Accept").Tap(answer).Make("BudVase");
        Assert.Empty(game.Problems);
        game.Restart();
        game.Wait(1.Seconds());

        Assert.True(ScreenPieces.IsReachable(ScreenPieces.One("MenuBar/Shop")));
        // The first start happened before consent and goes unreported, so app_started comes last,
        // from the restart.
        Assert.Equal(isReported ? ["printing_started", "printing_completed", "app_started"] : [], game.EventNames("amplitude"));
        Assert.Empty(game.Problems);
    }

    [Fact]
    public void A_playthroughs_events_arrive_with_their_parameters_and_types()
    {
        using var game = TestGame.Start().Wait(1.Seconds());

        game.StartOrder("WindowVases");
        // Ten vases are more than the order needs, so it is done when it is rewarded in the next
        // step.
        game.Make("BudVase", count: 10, quality: 2);
        game.RewardOrder("WindowVases");
        game.Upgrade(PrinterProperty.WorkSpeed);
        game.StartOrder("SpringWedding");

        // Distinct folds the repeated prints into one line each. The order event appears twice
        // because its tariff is null for a free order and a string for one with a fee.
        Assert.Equal(
            [
                "app_started(Integer session_num)",
                "quest_taken(String id, Null tariff, Integer num)",
                "printing_started(String item, String collection, Float print_num, Integer memory)",
                "printing_completed(String item, String collection, Float print_num, Integer quality)",
                "quest_completed(String id, Null tariff, Integer num)",
                "printer_upgrade(String part, Integer level, Float price)",
                "quest_taken(String id, String tariff, Integer num)",
            ],
            game.Sent("amplitude").Select(sent => $"{sent["name"]}({string.Join(", ", Signature(sent["properties"]))})").Distinct());
        Assert.Contains(game.Sent("firebase", "user_property"), sent => (string?)sent["name"] == "player_money_soft");

        static IEnumerable<string> Signature(JToken? properties) =>
            Assert.IsType<JObject>(properties).Properties().Select(each => $"{each.Value.Type} {each.Name}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_video_covers_the_game_and_improves_a_print_once_if_watched_to_its_end(bool isWatched)
    {
        using var game = TestGame.Start().Wait(1.Seconds());
        var work = game.Queue("BudVase");
        (work.QualityTier, work.Progress) = (2, 1f);

        game.Wait(2.Seconds()).Tap("WorkCard").Tap("Improve");
        Assert.False(ScreenPieces.IsReachable(ScreenPieces.One("Sell")));
        Assert.Empty(ScreenPieces.TextFaults());
        // Escape during the clip is the player skipping it.
        if (!isWatched)
            game.PressEscape();
        game.Host.AdvanceUntil(() => !game.Shows("PlaceholderClip"));
        game.Wait(1.Seconds());

        Assert.Equal(isWatched ? 3 : 2, work.QualityTier);
        // The card must be there once, not opened a second time by the return from the video.
        Assert.Single(ScreenPieces.All("Sell"));
        Assert.Equal(!isWatched, World.FindAll<Label>().Exists(label => label.Text == "Pay error"));
        // The video is reported once in both cases, but names its reward only if it was earned.
        var revenue = Assert.Single(game.Sent("amplitude", "revenue"));
        Assert.Equal(isWatched ? "ImproveQuality" : null, (string?)revenue["properties"]?["reward_ad_type"]);
        Assert.Empty(game.Problems);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_video_starts_the_boost_once_if_watched_to_its_end(bool isWatched)
    {
        using var game = TestGame.Start().Wait(1.Seconds());
        // A new game's boost begins by cooling down.
        game.Host.Leap(TimeSpan.FromSeconds(Boosts.Instance.All.Single().Cooldown));
        var payments = new List<bool>();

        game.Wait(1.Seconds()).Tap("Boost").Tap("ByVideo");
        // Attached while the clip is still running, so it hears how the payment ends. One entry in
        // the list means that the button reported exactly once.
        ScreenPieces.One("ByVideo").Require<TradeButton>().OnBought.AddListener((_, isPaid) => payments.Add(isPaid));
        if (!isWatched)
            game.PressEscape();
        game.Host.AdvanceUntil(() => !game.Shows("PlaceholderClip"));
        game.Wait(1.Seconds());

        var record = game.Slot<BoostsSlot>().Boosts.Values.SingleOrDefault();
        // Without a watched video there is no usage to count, so the expected value is null and
        // not zero.
        Assert.Equal(isWatched ? 1 : null, record?.GetUsage(CurrencyAds.Tariff)?.Count);
        Assert.Equal(isWatched, Moves.Printer.SpeedRateBonus.Value > 1);
        Assert.Equal([isWatched], payments);
        Assert.Empty(game.Problems);
    }

    [Fact]
    public void The_real_window_asks_at_the_first_start_and_remembers_at_the_next()
    {
        Vector2 accept, deny;
        // The rehearsal ends with this block, before the real window opens. Accept has to be
        // tapped in it because Deny appears only on the following page.
        using (var rehearsal = TestGame.Start(consent: StartingConsent.NotAsked).Settle())
        {
            accept = SpotBesideCaption("Accept");
            rehearsal.Tap("Accept");
            deny = SpotBesideCaption("Deny");
        }

        using var window = new RealWindow();
        window.WaitForColor(accept, Theme.Confirm);
        window.Click(accept);
        // Waiting for the colour shows that the second page has been drawn; a click before that
        // would miss the button.
        window.WaitForColor(deny, Theme.Action, tolerance: 0.1f);
        // As a person reads the question: a click as quick as the second half of a double click would land nowhere.
        Thread.Sleep(TimeSpan.FromSeconds(0.4));
        window.Click(deny);
        window.WaitForLog("Init SDK with ADS!");
        window.Program.Signal("TERM");
        // The program must be gone before it starts again, so that the next run reads the answer
        // from storage.
        window.Program.WaitForExit();
        window.Restart();

        window.WaitForLog("""Use consent from player prefs: {"AskState":2,"ShowPersonalized":false""");

        static Vector2 SpotBesideCaption(string button)
        {
            var rect = ScreenPieces.One(button).UIRect.ScreenRect;
            // A tenth of the way in from the left edge is plain button colour, clear of the
            // caption: 120 for a button from 100 to 300. The vertical axis is turned over because
            // the window counts from the top, and the division gives shares of the size, which fit
            // a window of other dimensions.
            return new Vector2(float.Lerp(rect.Min.X, rect.Max.X, 0.1f), Screen.Size.Y - rect.Center.Y) / Screen.Size;
        }
    }
}
