/*
 * Checks how long the game believes the player was away, across restarts, sleep, lost focus and a
 * wrong clock. ClockApp supplies the clock, the slot files and a host whose time the tests move:
 * Advance plays frames, Leap jumps over time, and Restart closes the game for a while. Play
 * subscribes a spender, waits for synchronisation and returns the list of absences spent. That
 * list stays live, so an absence later in the same run still appears in it.
 */
namespace Tests.CoreTests;

public class AbsenceTests
{
    // The player is noted as present every five seconds, so an absence may begin that much early.
    private const double Slack = 5.5;

    [Fact]
    public void A_new_game_has_no_absence_and_a_closed_one_has_it_exactly_once()
    {
        using var app = new ClockApp();
        Assert.Empty(Play(app));

        app.Restart(10.Minutes());
        AssertOne(600, Play(app));

        // The first absence was spent and must not be paid out again.
        app.Restart();
        Assert.Empty(Play(app));
    }

    [Theory]
    [InlineData("11:59:16", 0)]
    [InlineData("11:59:15", 45)]
    [InlineData("11:00:00", 3600)]
    [InlineData("09:00:00", 3600)]
    [InlineData("12:30:00", 0)]
    public void An_absence_is_at_least_45_seconds_and_at_most_the_limit(string lastSeen, int seconds)
    {
        // The server answers one frame after the start, and that frame was played, not away.
        using var noon = new LoopbackServer().Answer("1599998400.05");
        using var app = new ClockApp(noon, ("Time.slot", $$"""{"absenceCheckTime":"2020-09-13T{{lastSeen}}Z"}"""));

        // The limit is set after synchronisation, so it must also apply to an absence already
        // found.
        app.Synchronized().Time.AbsenceDurationLimit = 1.Hours();

        Assert.Equal(seconds.Seconds(), app.Time.Absence.Value.Duration);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_machines_sleep_counts_once_however_the_game_learns_of_it(bool regainsFocus)
    {
        using var app = new ClockApp();
        var spent = Play(app);

        // Leap passes the time without frames, as sleep does. The game may notice by the gap alone
        // or by the focus events as well, and either way there must be a single entry.
        app.Host.Leap(20.Minutes());
        if (regainsFocus)
        {
            app.Host.SetPaused(false);
            app.Host.SetFocused(true);
        }
        app.Host.Advance(60);
        AssertOne(1200, spent);

        app.Restart();
        Assert.Empty(Play(app));
    }

    [Fact]
    public void Time_in_which_the_game_ran_hidden_is_no_absence()
    {
        using var app = new ClockApp();
        var spent = Play(app);

        app.Host.SetFocused(false);
        // Frames go on while the focus is lost, unlike in a leap, so these two minutes count as
        // played.
        app.Host.Advance(120);
        app.Host.SetFocused(true);

        Assert.Empty(spent);
    }

    [Fact]
    public void An_absence_that_nobody_spent_is_still_owed_after_a_restart()
    {
        using var app = new ClockApp();
        Play(app);
        app.Restart(10.Minutes());
        // Nobody spends the first ten minutes here. The 20 seconds played must not be added: the
        // total of 1200 is the two closures only, and 20 more would exceed the slack.
        app.Synchronized().Host.Advance(20);

        app.Restart(10.Minutes());

        AssertOne(1200, Play(app));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Play_before_the_clock_is_synchronised_is_no_time_away(bool quitsBeforeTheServerAnswers)
    {
        using var server = new LoopbackServer().Answer("1600000000");
        using var app = new ClockApp(server).Synchronized();
        app.Host.Advance(10);

        app.Restart(meanwhile: () => server.GoDown());
        app.Host.Advance(600);
        // Before this the player has played 10 + 600 seconds. An answer of 1600002410 leaves 2410
        // - 610 = 1800 seconds away, while 1600000610 leaves none.
        if (quitsBeforeTheServerAnswers)
            app.Restart(meanwhile: () => server.Answer("1600002410"));
        else
            server.Answer("1600000610");
        // Subscribes before synchronisation, because that is when the absence is announced.
        var spent = app.SpendAbsences();
        app.Synchronized().Host.Advance(1);

        AssertExactlyOne(quitsBeforeTheServerAnswers ? 1800 : 0, spent);
    }

    [Fact]
    public void A_quit_notes_the_player_as_present_up_to_the_quit()
    {
        using var app = new ClockApp();
        Play(app);
        // Adds time since the last regular note, so only a note made at the quit itself can give
        // 600 without the slack.
        app.Host.Advance(4);

        app.Restart(10.Minutes());

        AssertExactlyOne(600, Play(app));
    }

    [Fact]
    public void A_clock_set_back_credits_nothing_and_the_next_time_away_counts_in_full()
    {
        using var app = new ClockApp();
        var spent = Play(app);
        // Three hours back must neither add to nor take from the five-minute leap that follows.
        app.WallClock.Shift(-3.Hours());
        app.Host.SetFocused(true);
        app.Host.Leap(5.Minutes());
        app.Host.Advance(10);
        AssertOne(300, spent);

        app.Restart();
        Assert.Empty(Play(app));

        app.Restart(10.Minutes());
        AssertOne(600, Play(app));
    }

    private static List<double> Play(ClockApp app)
    {
        var spent = app.SpendAbsences();
        // Twelve seconds are long enough for the five-second note of presence to be made at least
        // twice.
        app.Synchronized().Host.Advance(12);
        Assert.Empty(app.Problems);
        return spent;
    }

    /// <summary>
    /// Single rejects both a missing absence and one paid in two portions.
    /// </summary>
    private static void AssertOne(double seconds, List<double> spent) =>
        Assert.InRange(Assert.Single(spent), seconds, seconds + Slack);

    /// <summary>Nothing for no seconds at all.</summary>
    private static void AssertExactlyOne(double seconds, List<double> spent)
    {
        if (seconds == 0)
            Assert.Empty(spent);
        else
            Assert.Equal(seconds, Assert.Single(spent), tolerance: 0.2);
    }
}
