/*
 * Checks how timed boosts run, add up and survive restarts and clock corrections. ClockApp
 * provides a boost of one minute, Haste, and records each report of the controller in Activations,
 * which starts empty in every run. Most tests activate the boost, move the host's time and read
 * when the final false arrives. Where the server's answer matters, a LoopbackServer is taken down
 * or given a new time between runs, so that local and true time differ.
 */
using Core.Boosts;
using Core.Time;
using Core.Trade;

namespace Tests.CoreTests;

public class BoostTests
{
    [Fact]
    public void A_second_use_extends_a_running_boost_and_a_later_one_starts_it_anew()
    {
        using var app = new ClockApp().Synchronized();
        BoostsController.Instance.Activate(app.Boost, CurrencyAds.Tariff);
        app.Host.Advance(20);
        BoostsController.Instance.Activate(app.Boost, CurrencyHard.Tariff);

        // The second use makes the boost 120 seconds long in all. After 20 + 99 = 119 seconds it
        // still runs, and 1.5 seconds later it is over.
        app.Host.Advance(99);
        Assert.Equal([false, true, true], app.Activations);
        app.Host.Advance(1.5);
        Assert.Empty(BoostsController.Instance.GetActiveTemporals<TemporalBoost>());

        BoostsController.Instance.Activate(app.Boost, CurrencyHard.Tariff);
        app.Host.Advance(60.5);
        // The first false is the report at the start. An extension reports true again without a
        // false before it.
        Assert.Equal([false, true, true, false, true, false], app.Activations);
        // Asking for the free tariff gives the uses of all tariffs together, one for ads and two
        // for hard currency; asking for none finds nothing, as no use was made without a tariff.
        Assert.Equal(3, app.BoostsSlot.Boosts[app.Boost]?.GetUsage(CurrencyFree.Tariff)?.Count);
        Assert.Null(app.BoostsSlot.Boosts[app.Boost]?.GetUsage());
    }

    [Theory]
    [InlineData(20, 40)]
    [InlineData(600, 0)]
    public void A_boost_runs_on_while_the_game_is_closed(int secondsAway, int secondsLeft)
    {
        using var app = new ClockApp().Synchronized();
        BoostsController.Instance.Activate(app.Boost, CurrencyAds.Tariff);

        app.Restart(secondsAway.Seconds());
        // The boost is reported as running at first even after 600 seconds away, because the time
        // passed is known only once the clock is synchronised.
        Assert.Equal([true], app.Activations);
        app.Host.AdvanceUntil(() => app.Activations is [true, false]);
        // RealTime counts from the start of the run: after 20 seconds away 40 remain, and after
        // 600 the boost ends almost at once.
        Assert.Equal(secondsLeft, Clock.RealTime, tolerance: 0.5);

        app.Restart();
        Assert.Equal([false], app.Activations);
        Assert.Empty(app.Problems);
    }

    [Fact]
    public void A_boost_used_before_the_clock_is_synchronised_runs_its_full_length_and_cools_down_from_its_use()
    {
        using var server = new LoopbackServer().Answer("1600000000");
        using var app = new ClockApp(server).Synchronized();
        app.Restart(meanwhile: () => server.GoDown());
        BoostsController.Instance.Activate(app.Boost, CurrencyAds.Tariff);
        app.Host.Advance(20);

        // The true time turns out to be an hour later than the last known one. The boost must not
        // lose that hour: it still ends 60 seconds into the run, and its use is moved to match.
        server.Answer("1600003600");
        app.Synchronized().Host.AdvanceUntil(() => app.Activations is [.., false], seconds: 61);
        Assert.Equal(60, Clock.RealTime, tolerance: 0.3);

        var used = app.BoostsSlot.Boosts[app.Boost]?.GetUsage(CurrencyAds.Tariff)?.Time;
        Assert.Equal(app.Time.Now.AddSeconds(-60), used.GetValueOrDefault(), TimeSpan.FromSeconds(0.5));
    }

    /// <summary>A use before the clock is right counts from the use, though what it extends is of an earlier run.</summary>
    [Theory]
    [InlineData(null, "1600000000", "extension", 60)]
    [InlineData("1600000000", "1600003600", "extension", 60)]
    [InlineData("1600000000", "1600000020", "synchronisation", 100)]
    public void A_boost_extended_before_the_clock_is_synchronised_runs_at_least_its_length_from_then(
        string? earlierTime, string time, string endsAfter, double seconds)
    {
        // Null means that even the first run never learns the right time.
        using var server = earlierTime == null ? new LoopbackServer().GoDown() : new LoopbackServer().Answer(earlierTime);
        using var app = new ClockApp(server);
        if (earlierTime != null)
            app.Synchronized();
        BoostsController.Instance.Activate(app.Boost, CurrencyAds.Tariff);
        app.Host.Advance(10);
        app.Restart(meanwhile: () => server.GoDown());
        app.Host.Advance(5);

        BoostsController.Instance.Activate(app.Boost, CurrencyHard.Tariff);
        var extendedAt = Clock.RealTime;
        app.Host.Advance(10);
        server.Answer(time);
        app.Synchronized();
        var synchronizedAt = Clock.RealTime;

        // In the first two cases nothing certain remains of the earlier use, or its minute is long
        // past, so the boost ends 60 seconds after the extension. In the third the server shows
        // that only 20 seconds have passed since the first use, so 120 - 20 = 100 remain from
        // synchronisation.
        app.Host.AdvanceUntil(() => app.Activations is [.., false], seconds: 200);
        Assert.Equal(seconds, Clock.RealTime - (endsAfter == "extension" ? extendedAt : synchronizedAt), tolerance: 0.5);
    }

    [Fact]
    public void Uses_timed_by_a_clock_years_ahead_are_moved_back_when_it_is_put_right()
    {
        using var server = new LoopbackServer().Answer("1600000000");
        // The last session ended 30 seconds after the boost began. That distance must survive the
        // correction, so the start moves to 30 seconds before the server's time and half the
        // minute is left.
        using var app = new ClockApp(server, ("Time.slot", """{"lastSessionEndTime":"2090-12-31T23:00:00Z"}"""),
            ("Boosts.slot", """
                {"boosts":{"Haste":{"activation":{"$type":"TemporalActivation","StartTime":"2090-12-31T22:59:30Z","Duration":60.0},
                "usage":{"time":"2090-12-31T22:59:30Z","count":1}}}}
                """));

        app.Synchronized().Host.AdvanceUntil(() => app.Activations is [.., false], seconds: 31);
        Assert.Equal(30, Clock.RealTime, tolerance: 0.3);
        Assert.Equal(TimeUtility.FromEpoch(1600000000 - 30), app.BoostsSlot.Boosts[app.Boost]?.GetUsage(CurrencyFree.Tariff)?.Time);
    }

    [Fact]
    public void The_slot_names_boosts_by_asset_uses_by_tariff_and_tokens_by_class()
    {
        using var server = new LoopbackServer().Answer("1600000000");
        using var app = new ClockApp(server).Synchronized();
        BoostsController.Instance.Activate(app.Boost, CurrencyAds.Tariff);
        BoostsController.Instance.Activate(app.Boost, Tariff.None);
        var tokens = new TokensBoost { boost = app.Boost, count = 3 };
        tokens.Activate();
        tokens.Activate();
        // Two uses of a minute each give the duration of 120, and two activations of three tokens
        // give 6. NOW is the server's 1600000000 written as a date. The line breaks are removed
        // because the slot is written on one line.
        var expected = """
            {"boosts":{"Haste":{"activation":{"$type":"TemporalActivation","StartTime":"NOW","Duration":120.0},
            "usage":{"time":"NOW","count":2},
            "tariffUsage":{"Ads":{"time":"NOW","count":1},"None":{"time":"NOW","count":1}}}},"tokens":{"Haste":{"count":6}}}
            """.ReplaceLineEndings("").Replace("NOW", "2020-09-13T12:26:40Z");

        app.Restart();

        // The file shows what was saved at the restart; the slot's own text below shows that
        // loading it loses nothing.
        Assert.Equal(expected, File.ReadAllText(app.Folder.File("Boosts.slot")));
        Assert.Equal(expected, app.BoostsSlot.ToString());
    }

    [Theory]
    [InlineData("1e308", true)]
    [InlineData("-1e308", false)]
    [InlineData("NaN", false)]
    public void A_boost_that_is_gone_or_lasts_absurdly_long_spoils_nothing_else(string duration, bool isActive)
    {
        // The closing braces are spaced apart because two in a row would end an interpolation in
        // this kind of string. A duration of 1e308 seconds is far beyond what TimeSpan can hold,
        // so the boost's end cannot simply be computed as a date.
        using var app = new ClockApp(null, ("Boosts.slot", $$"""
            {"boosts":{"Gone":{"usage":{"count":1} },
             "Haste":{"activation":{"$type":"TemporalActivation","StartTime":"2020-01-01T00:00:00Z",
             "Duration":{{duration}} } } } }
            """));

        app.Synchronized().Host.Advance(1);
        Assert.Equal(isActive, app.Activations[^1]);
        // Whatever the stored duration was, a new use must still work, and the unknown boost
        // "Gone" may cause only one logged exception.
        BoostsController.Instance.Activate(app.Boost, CurrencyAds.Tariff);
        app.Host.Advance(1);

        Assert.True(app.Activations[^1]);
        Assert.Contains("Gone", Assert.Single(app.Logged(LogLevel.Exception)));
    }
}
