/*
 * Checks how the clock gets its time: from the device when there is no server, otherwise from a
 * reply in Unix seconds. A failed request or an impossible time leads to another try, while a
 * reply that is no number ends the asking. Until the time is known the clock stands still, at the
 * last session's end or at DateTime.MinValue. The tests set up the loopback server, start a
 * ClockApp on it, advance its host and then read the clock, the log or the saved slot.
 */
using Core.Time;

namespace Tests.CoreTests;

public class TimeSyncTests
{
    /// <summary>
    /// The same moment as the reply 1600000000 used throughout, written as a date in UTC.
    /// </summary>
    private static readonly DateTime ServerTime = new(2020, 9, 13, 12, 26, 40, DateTimeKind.Utc);

    [Fact]
    public void Without_a_server_the_clock_takes_the_devices_time_once_and_then_ignores_it()
    {
        using var app = new ClockApp().Synchronized();
        var started = app.Time.Now;
        Assert.Equal(Clock.UtcNow, started, TimeSpan.FromSeconds(0.1));

        // Only the device's clock jumps. The game's clock counts host time from its start, so it
        // must be exactly 10 seconds further on.
        app.WallClock.Shift(5.Hours());
        app.Host.Advance(10);

        Assert.Equal(started.AddSeconds(10), app.Time.Now);
        Assert.Empty(app.Problems);
    }

    /// <summary>
    /// White space around the number, a leading plus and a bare trailing point are accepted, and a
    /// fraction of a second is kept.
    /// </summary>
    [Theory]
    [InlineData("1600000000", 0)]
    [InlineData(" 1600000000.25\r\n", 0.25)]
    [InlineData("+1600000000.", 0)]
    public void The_servers_time_is_asked_for_once(string body, double fraction)
    {
        using var server = new LoopbackServer().Answer(body);
        using var app = new ClockApp(server).Synchronized();

        app.Host.Advance(20);

        Assert.Equal(ServerTime.AddSeconds(20 + fraction), app.Time.Now);
        Assert.Equal(DateTimeKind.Utc, app.Time.Now.Kind);
        Assert.Equal(["/timestamp.php"], server.Requests);
    }

    /// <summary>
    /// A number is refused when its date is implausible: 946684799.5 is half a second before the
    /// year 2000, and 4102444800 is the start of 2100. Status 503 counts as a failure even with a
    /// good time in the body.
    /// </summary>
    [Theory]
    [InlineData("down")]
    [InlineData("not HTTP")]
    [InlineData("failing")]
    [InlineData("253402300799")]
    [InlineData("-1")]
    [InlineData("946684799.5")]
    [InlineData("4102444800")]
    [InlineData("99999999999999999999999")]
    public void A_bad_server_is_asked_again_until_it_gives_the_time(string fault)
    {
        using var server = new LoopbackServer();
        _ = fault switch
        {
            "down" => server.GoDown(),
            "not HTTP" => server.Babble(),
            "failing" => server.Answer("1600000000", status: 503),
            _ => server.Answer(fault),
        };
        using var app = new ClockApp(server);

        // Eight seconds are enough for three tries. Meanwhile the clock must not move and the slot
        // must not be marked for saving.
        app.Host.Advance(8);
        Assert.Equal(DateTime.MinValue, app.Time.Now);
        Assert.False(app.TimeSlot.IsDirty(0));
        // The terminal hears of the first failure only; the log file keeps each.
        var failures = app.Host.Log.Where(entry => entry.Message.EndsWith("; asking again", StringComparison.Ordinal)).ToArray();
        Assert.Equal([LogLevel.Warning, LogLevel.Info, LogLevel.Info], failures.Select(entry => entry.Level));
        Assert.Equal(failures[..1], app.Problems);

        server.Answer("1600000000");
        Assert.Equal(ServerTime, app.Synchronized().Time.Now);
        Assert.Equal(
            "TimeController: the server gives the time again, after 3 failed tries",
            Assert.Single(app.Problems.Skip(1)).Message);
    }

    /// <summary>
    /// Unlike an out-of-range number, these replies are not asked about again. Exponents, thousands
    /// separators, brackets, hexadecimal digits and trailing text all make a reply no number.
    /// </summary>
    [Theory]
    [InlineData("<html>Welcome to the hotel's network</html>")]
    [InlineData("")]
    [InlineData("NaN")]
    [InlineData("-Infinity")]
    [InlineData("1.6e9")]
    [InlineData("1,600,000,000")]
    [InlineData("(1600000000)")]
    [InlineData("0,,0")]
    [InlineData("0x5F5E1000")]
    [InlineData("1600000000 s")]
    public void A_reply_that_is_no_number_quietly_ends_the_asking_for_this_run(string body)
    {
        using var server = new LoopbackServer().Answer(body);
        using var app = new ClockApp(server);

        app.Host.Advance(20);

        // One request in 20 seconds and an empty problem list show that the asking has ended
        // without a complaint.
        Assert.False(app.Time.IsSynchronized);
        Assert.Single(server.Requests);
        Assert.Empty(app.Problems);
    }

    [Fact]
    public void While_the_server_is_slow_the_clock_stands_at_the_end_of_the_last_session()
    {
        using var server = new LoopbackServer().Answer("1600000000");
        using var app = new ClockApp(server).Synchronized();
        app.Host.Advance(10);

        // The reply is set an hour after the first one but held back. The absence is then that
        // hour less the 10 seconds of the first run and the 30 of this one: 3600 - 10 - 30 = 3560
        // seconds.
        app.Restart(meanwhile: () => server.Answer("1600003600").Stall());
        // The reply is being held, so the host has to advance without waiting for it.
        app.Host.WaitsForRequests = false;
        app.Host.Advance(30);
        Assert.Equal(ServerTime.AddSeconds(10), app.Time.Now, TimeSpan.FromSeconds(0.1));
        Assert.False(app.Time.Absence.Value.IsAny);

        server.Resume();
        app.Host.WaitsForRequests = true;
        Assert.Equal(ServerTime.AddHours(1), app.Synchronized().Time.Now);
        // The half minute played meanwhile was no time away.
        Assert.InRange(app.Time.Absence.Value.Duration.TotalSeconds, 3559.5, 3560.5);
    }

    [Fact]
    public void A_server_that_holds_the_request_without_a_word_is_asked_again()
    {
        using var server = new LoopbackServer().Stall();
        using var app = new ClockApp(server);

        app.Host.Advance(1);
        server.Answer("1600000000").Resume();
        app.Host.Advance(4);

        // The first request counts as one failed try and the second brings the time, so the log
        // has one warning for the failure and one for the recovery.
        Assert.Collection(
            app.Logged(LogLevel.Warning),
            timedOut => Assert.Contains("The request timed out", timedOut, StringComparison.Ordinal),
            back => Assert.Equal("TimeController: the server gives the time again, after 1 failed try", back));
        Assert.True(app.Time.IsSynchronized);
        Assert.Equal(2, server.Requests.Count);
    }

    [Fact]
    public void The_slot_holds_times_in_UTC_and_one_never_set_without_a_zone()
    {
        using var server = new LoopbackServer().Answer("1600000000");
        using var app = new ClockApp(server).Synchronized();
        app.Time.CreateTimer("kettle", 1.Minutes());
        // The line breaks only make the text readable here and are taken out, as the slot is
        // written on one line. The kettle's end is the server's 12:26:40 plus one minute.
        var expected = """
            {"lastSessionEndTime":"0001-01-01T00:00:00","absenceCheckTime":"2020-09-13T12:26:40Z",
            "timers":[{"id":"kettle","time":"2020-09-13T12:27:40Z"}]}
            """.ReplaceLineEndings("");

        // Killed before the first heartbeat, which a quit would have written.
        app.Host.Advance(1.5);
        app.Host.Kill();

        Assert.Equal(expected, File.ReadAllText(app.Folder.File("Time.slot")));
    }

    [Theory]
    [InlineData("9999-12-31T23:59:59.9999999Z")]
    [InlineData("0001-01-01T00:00:00.0000001Z")]
    [InlineData("9999-12-31T23:59:59+14:00")]
    public void Dates_at_the_ends_of_the_calendar_crash_nothing(string saved)
    {
        using var server = new LoopbackServer().Answer("1600000000");
        // Besides the extreme dates, the list holds a repeated id, a timer without an id and one
        // without a time, none of which may stop the loading.
        using var app = new ClockApp(server, ("Time.slot", $$"""
            {"lastSessionEndTime":"{{saved}}","absenceCheckTime":"{{saved}}",
             "timers":[{"id":"a","time":"{{saved}}"},{"id":"a","time":"{{saved}}"},{"time":"{{saved}}"},{"id":"b"}]}
            """));
        app.SpendAbsences();

        // Added plainly to a date, either of these spans would leave the range of DateTime and
        // throw.
        app.Time.CreateTimer("far", TimeSpan.MaxValue);
        app.Time.CreateTimer("past", TimeSpan.MinValue);
        app.Host.SetFocused(true);
        app.Synchronized().Host.Advance(30);

        Assert.False(app.TimeSlot.TryGet("past", out _));
        // A moment before any present of the clock is no time of any play: the reader says so and reads it as none, and
        // the file is kept.
        Assert.All(
            app.Problems,
            problem => Assert.Matches("while deserializing Time: |^detruncated |Time.slot was not wholly read", problem.Message));
    }
}
