/*
 * Runs named timers and clock alarms on a host whose time the tests advance, with a loopback
 * server that answers in Unix seconds or misbehaves. Hear attaches to a timer id and returns a
 * list that keeps filling as the host advances, so a test registers first, moves time and then
 * reads. Synchronized comes before whatever needs the right time. Restart begins a new run on the
 * same saved timers, after which a test has to attach its listeners anew.
 */
using Core.Boosts;
using Core.Time;
using Core.Trade;

namespace Tests.CoreTests;

public class NamedTimerTests
{
    [Fact]
    public void Listeners_stay_with_an_id_from_one_timer_to_the_next()
    {
        using var app = new ClockApp().Synchronized();
        // With no timer under the id, listening reports zero and an expiry at once. A round clears
        // these entries so that it sees only its own.
        var heard = Hear(app, "chest");
        Assert.Equal(["0", "expired"], heard);

        for (var round = 0; round < 2; round++)
        {
            heard.Clear();
            app.Time.CreateTimer("chest", TimeSpan.FromSeconds(2.8));
            // The id is taken, so this call changes nothing: the expiry comes within 3 seconds,
            // not after an hour. The 2.8 seconds of the first call round up to the "3" that opens
            // the list.
            app.Time.CreateTimer("chest", 1.Hours());
            app.Host.AdvanceUntil(() => heard.Contains("expired"), seconds: 3);
            Assert.Equal(["3", "2", "1", "0", "expired"], heard.Distinct());
            Assert.Empty(app.TimeSlot.Timers);
        }
    }

    [Fact]
    public void A_timer_made_shortly_after_the_last_one_ran_out_still_ticks()
    {
        using var app = new ClockApp().Synchronized();
        app.Time.CreateTimer("first", 1.Seconds());
        app.Host.Advance(1.5);
        var heard = Hear(app, "second");

        app.Time.CreateTimer("second", 10.Seconds());
        // Five of the ten seconds pass, so some report must come with more than 5 and at most 6
        // seconds left, which rounds up to "6".
        app.Host.Advance(5);

        Assert.Contains("6", heard);
    }

    [Fact]
    public void Timers_run_on_while_the_game_is_closed_and_the_ended_ones_expire_right_after_the_start()
    {
        using var server = new LoopbackServer().Answer("1600000000");
        using var app = new ClockApp(server).Synchronized();
        app.Time.CreateTimer("long", 1.Hours());
        app.Time.CreateTimer("short", 5.Minutes());
        app.Host.Advance(4);

        // With the server down the new run does not know the time, so the short timer must not
        // expire yet. The later answer is 600 seconds after the first: the 5 minutes are over, and
        // the hour has about 3600 - 602 = 2998 seconds left, hence the "299" prefix.
        app.Restart(meanwhile: () => server.GoDown());
        var (ended, running) = (Hear(app, "short"), Hear(app, "long"));
        app.Host.Advance(2);
        Assert.DoesNotContain("expired", ended);

        server.Answer("1600000600");
        app.Synchronized().Host.Advance(0.2);
        Assert.Equal(["0", "expired"], ended[^2..]);
        app.Host.Advance(2);
        Assert.StartsWith("299", running[^1], StringComparison.Ordinal);
        Assert.Contains("""[{"id":"long","time":"2020-09-13T13:26:40Z"}]""", File.ReadAllText(app.Folder.File("Time.slot")));
    }

    [Fact]
    public void A_timer_is_still_there_while_its_listeners_hear_of_the_expiry()
    {
        using var app = new ClockApp().Synchronized();
        app.Time.CreateTimer("boost", 1.Seconds());
        var (listener, wasThere) = (new Signal(), false);
        listener.AddListener(() => wasThere = app.TimeSlot.TryGet("boost", out _));
        // The timer still occupies its id during the expiry, so this creation has no effect and
        // the slot ends up empty.
        listener.AddListener(() => app.Time.CreateTimer("boost", 1.Hours()));
        app.Time.ListenTimerExpire("boost", listener);

        app.Host.Advance(2);

        Assert.True(wasThere);
        Assert.Empty(app.TimeSlot.Timers);
    }

    [Fact]
    public void An_expiry_survives_listeners_that_fail_or_start_an_even_earlier_timer()
    {
        using var app = new ClockApp().Synchronized();
        app.Time.CreateTimer("boost", 1.Seconds());
        var listener = new Signal();
        // Ten seconds in the past is before the end of the boost itself, so this timer is already
        // due while the boost's expiry is still being raised.
        listener.AddListener(() => app.Time.CreateTimer("cooldown", -10.Seconds()));
        // Hear adds its own boost listener after this one, so its entry shows that the exception
        // does not cut off later listeners.
        listener.AddListener(() => throw new InvalidOperationException());
        app.Time.ListenTimerExpire("boost", listener);
        var (boost, cooldown) = (Hear(app, "boost"), Hear(app, "cooldown"));
        // Listening to the cooldown before it exists has already noted an expiry; clearing leaves
        // only the one from the real timer.
        cooldown.Clear();

        app.Host.Leap(1.Minutes());
        app.Host.Advance(1);

        Assert.Single(boost, "expired");
        Assert.Single(cooldown, "expired");
        Assert.Empty(app.TimeSlot.Timers);
    }

    [Fact]
    public void Alarms_wait_for_the_synchronisation_ring_in_order_and_can_be_called_off()
    {
        using var server = new LoopbackServer().GoDown();
        using var app = new ClockApp(server);
        var start = TimeUtility.FromEpoch(1600000000);
        var rung = new List<string>();
        void CalledOff(DateTime _) => rung.Add("called off");
        start.AddSeconds(25).Listen(now => rung.Add(now < start.AddSeconds(25) ? "early" : "late"));
        start.AddSeconds(5).Listen(CalledOff);
        // This moment is long past, yet its alarm also has to wait until the clock is
        // synchronized.
        DateTime.MinValue.Listen(CalledOff);
        DateTime.MinValue.Listen(_ => start.Listen(_ => rung.Add("chained")));
        // Takes the method off both moments it was listening to; the lambdas stay registered.
        Timers.StopListenAll(CalledOff);
        app.Host.Advance(1);
        Assert.Empty(rung);

        server.Answer("1600000000");
        // The clock starts at the very moment the chained alarm asks for, so that one rings first.
        // The other is due at second 25 and must not be told a time before its own.
        app.Synchronized().Host.Advance(25.3);

        Assert.Equal(["chained", "late"], rung);
    }

    [Theory]
    [InlineData("0001-01-01T00:00:00", false)]
    [InlineData("2020-09-13T11:00:00Z", false)]
    [InlineData("2090-12-31T23:00:00Z", true)]
    public void Once_the_clock_is_right_no_timer_has_more_left_than_its_length(string lastSessionEnd, bool isMadeInAnEarlierRun)
    {
        using var server = new LoopbackServer().GoDown();
        using var app = new ClockApp(server, ("Time.slot", $$"""{"lastSessionEndTime":"{{lastSessionEnd}}"}"""));
        app.Time.CreateTimer("cooldown", 4.Minutes());
        app.Host.Advance(60);
        if (isMadeInAnEarlierRun)
            app.Restart();

        server.Answer("1600000000");
        app.Synchronized();

        var expiry = app.TimeSlot.Timers.Single().Time.Value;
        // A timer from an earlier run has its full 240 seconds again, as the time between the runs
        // is unknown. Within one run the time already played is taken off, about 60 seconds, which
        // leaves about 180. A saved session end in 2090 must not add decades to that.
        Assert.Equal(isMadeInAnEarlierRun ? 240 : 240 - Clock.RealTime, (expiry - app.Time.Now).TotalSeconds, tolerance: 0.1);
        Assert.Equal(DateTimeKind.Utc, expiry.Kind);
    }

    [Theory]
    [InlineData("down")]
    [InlineData("a year-3000 time")]
    [InlineData("no number")]
    [InlineData("silent")]
    public void A_first_run_that_never_learns_the_time_saves_what_the_next_start_reads_whole(string server)
    {
        using var loopback = new LoopbackServer();
        void Misbehave()
        {
            _ = server switch
            {
                "down" => loopback.GoDown(),
                "a year-3000 time" => loopback.Answer("32503680000"),
                "no number" => loopback.Answer("abc"),
                _ => loopback.Stall(),
            };
        }
        Misbehave();
        using var app = new ClockApp(loopback);
        // A silent server holds back its reply, so the host must not wait for one. The setting is
        // made again after a restart.
        app.Host.WaitsForRequests = server != "silent";
        app.Time.CreateTimer("cooldown", 4.Minutes());
        BoostsController.Instance.Activate(app.Boost, CurrencyAds.Tariff);
        app.Host.Advance(40);

        // The 40 + 10 + 10 seconds of play stay below the timer's 240, so it must still exist in
        // both runs, with the boost switched on once in each.
        for (var run = 0; run < 2; run++)
        {
            app.Restart(meanwhile: () =>
            {
                // Ends a stall left from the run before, then puts the same fault back for the
                // next one.
                loopback.Resume();
                Misbehave();
            });
            app.Host.WaitsForRequests = server != "silent";
            app.Host.Advance(10);
            Assert.DoesNotContain(app.Problems, problem => problem.Message.Contains("deserializing", StringComparison.Ordinal));
            Assert.Empty(Directory.GetFiles(app.Folder.Path, "*.unreadable-*"));
            Assert.True(app.TimeSlot.TryGet("cooldown", out _));
            Assert.Equal([true], app.Activations);
        }

        // The time between the runs is unknown, so what was timed in the first has had its length by now, at the least.
        app.Restart(meanwhile: () =>
        {
            loopback.Resume();
            loopback.Answer("1600000000");
        });
        app.Synchronized().Host.Advance(1);
        Assert.False(app.TimeSlot.TryGet("cooldown", out _));
        Assert.Equal([true, false], app.Activations);
        Assert.Empty(Directory.GetFiles(app.Folder.Path, "*.unreadable-*"));
    }

    [Fact]
    public void A_timer_that_no_clock_can_have_timed_runs_out_at_the_start()
    {
        using var server = new LoopbackServer().Answer("1600000000");
        using var app = new ClockApp(server, ("Time.slot", """
            {"lastSessionEndTime":"2020-09-13T12:00:00Z","timers":[{"id":"cooldown","time":"9999-12-31T23:00:00Z"}]}
            """));
        var heard = Hear(app, "cooldown");

        // An end in the year 9999 is not waited for: once the time is known, the timer counts as
        // over.
        app.Synchronized().Host.Advance(1);

        Assert.Equal("expired", heard[^1]);
        Assert.Empty(app.TimeSlot.Timers);
    }

    /// <summary>The seconds left, rounded up, at each report, and "expired" at each expiry.</summary>
    private static List<string> Hear(ClockApp app, string timerId)
    {
        var heard = new List<string>();
        var (remain, expire) = (new Signal<TimeSpan>(), new Signal());
        // Rounding up keeps "0" for when nothing is left: 0.2 seconds still gives "1".
        remain.AddListener(left => heard.Add($"{(int)Math.Ceiling(left.TotalSeconds)}"));
        expire.AddListener(() => heard.Add("expired"));
        app.Time.ListenTimerRemain(timerId, remain);
        app.Time.ListenTimerExpire(timerId, expire);
        return heard;
    }
}
