/*
 * Plays the speed boost through its HUD button, its pop-up and its modal, by tapping named pieces
 * of a running game and checking money, timers and the stored use count. Tests begin with Start,
 * which gives a fixed number of gems; time then passes in the open game or, through Pass, while it
 * is closed. OpenModal and Offers tell which buttons the modal has. The HUD button is away for
 * Rest even in a new game, so tests that tap it first wait that long.
 */
using Content.Balance;
using Core.Ads;
using Core.Boosts;
using Core.Trade;
using Data;
using Data.Boosts;
using Tests.PlayTests;
using UI.Modals;

namespace Tests.UITests;

public class BoostScreenTests
{
    private const string HudButton = "BoostView/Boost";
    private const int Gems = 20;

    private static SpeedRate Turbo => Boosts.Instance.All.OfType<SpeedRate>().Single();

    private static TimeSpan Duration => TimeSpan.FromSeconds(Turbo.Duration);

    /// <summary>
    /// Cooldown is counted from the start of the boost, so the time with neither boost nor button
    /// is what remains after Duration: a cooldown of 10 minutes and a duration of 4 leave 6.
    /// </summary>
    private static TimeSpan Rest => TimeSpan.FromSeconds(Turbo.Cooldown) - Duration;

    private static bool IsBoosted => Moves.Printer.SpeedRateBonus.Value > 1f;

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_boost_is_bought_counts_down_cools_down_and_comes_back(bool restartsRunning, bool restartsCooling)
    {
        using var game = Start();
        AssertAwayFor(game, Rest);

        game.Tap(HudButton).Tap("ByGems");
        Assert.Equal(Gems - ShopTable.TurboPrice.Amount, game.Slot<GlobalSlot>().MoneyHard.Value);
        Assert.False(game.Shows("ByGems") || game.Shows("ByVideo"));
        game.Tap("BoostPopUp/Continue");

        Pass(game, 1.Minutes(), restartsRunning);
        // A few seconds of difference are allowed, since a restart in Pass adds a second of play.
        Assert.Equal((Duration - 1.Minutes()).TotalSeconds, TimeSpan.Parse(game.TextOf("BoostTimer"), null).TotalSeconds, 5.0);
        Assert.True(IsBoosted);
        Assert.False(game.IsEnabled(HudButton));

        game.Wait(Duration - 1.Minutes());
        Assert.False(IsBoosted);
        Pass(game, 1.Minutes(), restartsCooling);
        AssertAwayFor(game, Rest - 1.Minutes());
        Assert.Equal(1, Uses(game));
        Assert.Empty(game.Problems);
    }

    [Fact]
    public void What_runs_out_while_the_game_is_closed_does_not_start_over()
    {
        using var game = Start();
        game.Wait(Rest + 1.Seconds()).Tap(HudButton).Tap("ByGems");

        // After the first 8 hours the boost has run out but the button is still away; the second 8
        // hours bring it back, so neither period may begin anew at a start.
        Pass(game, 8.Hours(), isClosed: true);
        Assert.False(IsBoosted || game.Shows(HudButton));

        Pass(game, 8.Hours(), isClosed: true);
        Assert.True(game.IsEnabled(HudButton));
        Assert.False(game.Shows("BoostTimer"));
        Assert.Empty(game.Problems);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_video_starts_the_boost_once_if_watched_to_its_end(bool isWatched)
    {
        using var game = Start();
        var places = new List<string>();
        AdsController.Instance.OnRewardedVideoSuccess.AddListener(places.Add);

        game.Wait(Rest + 1.Seconds()).Tap(HudButton).Tap("ByVideo");
        Assert.False(game.IsEnabled("ByVideo"));
        if (!isWatched)
            game.Tap("PlaceholderClip/Close");
        game.Host.AdvanceUntil(() => !game.Shows("PlaceholderClip"));
        game.Wait(2.Seconds());

        Assert.Equal((isWatched, isWatched ? 1 : 0), (IsBoosted, Uses(game)));
        Assert.Equal(isWatched ? ["BoostPopUp"] : [], places);
        Assert.True(game.IsEnabled(isWatched ? "BoostPopUp/Continue" : "ByVideo"));
        Assert.False(game.Shows("Message"));
        Assert.Equal(Gems, game.Slot<GlobalSlot>().MoneyHard.Value);
        Assert.Empty(game.Problems);
    }

    [Fact]
    public void The_pop_up_offers_only_the_prices_that_the_boost_has_and_the_player_can_pay()
    {
        using var game = Start();
        // The last hard price has to count: 20 gems can't pay 21, so ByGems is off although a
        // price of 1 is listed too. With no video price, ByVideo is missing.
        Turbo.prices = [new CurrencyHard(1), new CurrencySoft(1), new CurrencyHard(Gems + 1)];

        game.Wait(Rest + 1.Seconds()).Tap(HudButton);

        Assert.False(game.Shows("ByVideo") || game.IsEnabled("ByGems"));
        Assert.EndsWith("21", game.TextOf("ByGems"));
    }

    [Fact]
    public void The_modal_is_free_for_a_boost_never_used_and_again_with_tokens()
    {
        using var game = Start();
        Assert.Equal(["Free"], OpenModal(game));
        Assert.Empty(ScreenPieces.TextFaults());

        game.Tap("Free").Settle();
        Assert.Equal((true, 1, false), (IsBoosted, Uses(game), game.Shows("BoostModal")));
        Assert.Equal(["ByVideo", "ByGems"], OpenModal(game));

        game.PressEscape().Settle();
        // A token brings the free offer back after the first use has ended it, and activating it
        // adds nothing to the use count.
        new TokensBoost { boost = Turbo, count = 1 }.Activate();
        Assert.Equal(["Free"], OpenModal(game));
        Assert.Equal(1, Uses(game));
        Assert.Empty(game.Problems);
    }

    [Theory]
    [InlineData("Claim")]
    [InlineData("Escape")]
    [InlineData("Quit")]
    public void A_boost_paid_for_in_the_modal_starts_once_as_the_modal_ends(string ending)
    {
        using var game = Start();
        // One free use, left to run out, makes the modal ask for a price; it is also the first of
        // the two uses expected below.
        BoostsController.Instance.Activate(Turbo, CurrencyFree.Tariff);
        game.Wait(Duration + 1.Seconds());
        OpenModal(game);

        game.Tap("ByGems");
        Assert.Equal(["Claim"], Offers(game));
        Assert.False(IsBoosted);
        if (ending == "Claim")
            game.Tap("Claim");
        else if (ending == "Escape")
            game.PressEscape();
        // Nothing was pressed for Quit, so this restart is what ends the modal. For the other
        // endings it shows that the boost is kept and not started twice.
        Pass(game, TimeSpan.Zero, isClosed: true);

        Assert.Equal((true, 2), (IsBoosted, Uses(game)));
    }

    [Fact]
    public void The_close_button_stays_put_when_the_offers_change()
    {
        using var game = Start();
        BoostsController.Instance.Activate(Turbo, CurrencyFree.Tariff);
        game.Wait(Duration + 1.Seconds());
        Assert.Equal(["ByVideo", "ByGems"], OpenModal(game));
        var close = ScreenPieces.One("BoostModal/Close").UIRect;
        var spot = close.ScreenRect;

        game.Tap("ByGems");

        Assert.Equal(["Claim"], Offers(game));
        Assert.Equal(spot, close.ScreenRect);
    }

    [Fact]
    public void The_modal_holds_its_video_back_until_the_cooldown_is_over_and_one_is_loaded()
    {
        using var game = Start(content => ScriptedFacade.AddTo(content));
        var videos = ScriptedFacade.Current;
        BoostsController.Instance.Activate(Turbo, CurrencyFree.Tariff);
        OpenModal(game);

        // Duration plus Rest is the whole cooldown, so this stops 2 seconds before its end and the
        // next wait of 4 goes 2 beyond it. Then Recharge is gone and just the missing video keeps
        // ByVideo off.
        game.Wait(Duration + Rest - 2.Seconds());
        Assert.Equal((true, false), (game.Shows("Recharge"), game.IsEnabled("ByVideo")));
        videos.IsRewardedVideoLoaded = false;
        game.Wait(4.Seconds());
        Assert.Equal((false, false), (game.Shows("Recharge"), game.IsEnabled("ByVideo")));

        videos.LoadVideo();
        // Escape comes before the video ends; its reward must still start the boost.
        game.Settle().Tap("ByVideo").PressEscape().Settle();
        videos.WatchToTheEnd();

        Assert.Equal((true, 2), (IsBoosted, Uses(game)));
        Assert.Empty(game.Problems);
    }

    [Fact]
    public void A_kind_of_boost_with_a_modal_template_of_its_own_opens_that()
    {
        using var game = Start(content => content.AddTemplate("UI/Modals/BoostSpeedRateModal", () =>
        {
            var modal = Content.Screens.BoostScreen.Modal();
            // Leaving out the hint makes this template recognisable: the body shows and the hint
            // doesn't.
            modal.hint = null;
            return modal;
        }));

        OpenModal(game);

        Assert.Equal((true, false), (game.Shows("Boost_SpeedRate_Body"), game.Shows("Boost_SpeedRate_Hint")));
    }

    private static TestGame Start(Action<ContentCatalog>? adjust = null)
    {
        var game = TestGame.Start(adjust);
        game.Host.FrameTime = 0.1;
        game.Slot<GlobalSlot>().MoneyHard.Value = Gems;
        return game;
    }

    /// <summary>
    /// A closed game gets one second of play after the restart, on top of the time away.
    /// </summary>
    private static void Pass(TestGame game, TimeSpan time, bool isClosed)
    {
        if (isClosed)
            game.Restart(away: time);
        game.Wait(isClosed ? 1.Seconds() : time);
    }

    /// <summary>
    /// Brackets the return of the button: missing 10 seconds before the time is up, enabled 2
    /// seconds after it. The game ends up 2 seconds past the given time.
    /// </summary>
    private static void AssertAwayFor(TestGame game, TimeSpan time)
    {
        Assert.False(game.Wait(time - 10.Seconds()).Shows(HudButton));
        Assert.True(game.Wait(12.Seconds()).IsEnabled(HudButton));
        Assert.False(game.Shows("BoostTimer"));
    }

    private static string[] OpenModal(TestGame game)
    {
        BoostModal.Show(Turbo, Tariff.None);
        return Offers(game.Settle());
    }

    /// <summary>
    /// The result has the order of this list, not of the screen, so callers can compare whole
    /// arrays.
    /// </summary>
    private static string[] Offers(TestGame game) =>
        Array.FindAll(["Free", "ByVideo", "ByGems", "Claim"], button => game.Shows($"BoostModal/{button}"));

    /// <summary>
    /// No record yet means 0. The count under the free tariff is expected to include uses paid for
    /// with gems or a video.
    /// </summary>
    private static int Uses(TestGame game) =>
        game.Slot<BoostsSlot>().Boosts.TryGetValue(Turbo, out var record) ? record.GetUsage(CurrencyFree.Tariff)!.Count : 0;
}
