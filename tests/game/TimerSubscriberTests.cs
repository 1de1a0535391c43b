/*
 * Checks that timer subscriptions end when they are disposed or their view is destroyed, while the
 * named timer itself runs on. The second test makes its requests before the clock is ready and
 * looks for their effect afterwards.
 */
using Content;
using Core.Progress;
using Core.Time;
using Game.Timers;
using Tests.CoreTests;

namespace Tests.GameTests;

public class TimerSubscriberTests
{
    [Fact]
    public void Subscriptions_end_when_dropped_or_with_their_view_and_the_timer_runs_on()
    {
        using var app = new ClockApp().Synchronized();
        var view = new SceneObject("Card").Add<View>();
        view.SceneObject.Spawn();
        var (ofView, dropped, expiries) = (0, 0, 0);
        var timer = new TimerSubscriber("card", view);
        timer.CreateTimerIfEmpty(10);
        // The timer already exists, so 600 is ignored; the expiry near the end of the test depends
        // on the first value of 10.
        timer.CreateTimerIfEmpty(600);
        timer.OnRemainSubscribe(_ => ofView++);
        timer.OnExpireSubscribe(() => ofView++);
        var subscription = timer.OnRemainSubscribe(_ => dropped++);
        // A second subscriber with the same name and no view listens to the same timer and
        // outlives the card.
        new TimerSubscriber("card").OnExpireSubscribe(() => expiries++);
        app.Host.Advance(2);
        Assert.NotEqual(0, dropped);

        subscription.Dispose();
        (ofView, dropped) = (0, 0);
        app.Host.Advance(2);
        // The remaining time is announced once a second, so two seconds give two calls.
        Assert.Equal((2, 0), (ofView, dropped));

        view.SceneObject.Destroy();
        app.Host.Step();
        ofView = 0;
        // With the four seconds before, this passes ten: the timer expires, and only the
        // subscriber without a view hears it.
        app.Host.Advance(7);
        Assert.Equal((0, 0, 1), (ofView, dropped, expiries));
    }

    [Fact]
    public void What_is_asked_before_the_clock_is_ready_happens_once_it_is()
    {
        using var app = new TestApp(GameContent.Create());
        var heard = new List<string>();
        var timer = new TimerSubscriber("none");
        // No timer named "none" is created, and that counts as expired once the clock is ready.
        timer.OnExpireSubscribe(() => heard.Add("kept"));
        // Disposed while still waiting for the clock, so it must stay silent later.
        timer.OnExpireSubscribe(() => heard.Add("dropped")).Dispose();
        new TimerSubscriber("early").CreateTimerIfEmpty(60);
        Assert.Empty(heard);

        app.Host.AdvanceUntil(() => TimeController.IsInstanced && TimeController.Instance.IsInitialized);
        Assert.True(Progress.Instance.Get<TimeSlot>().TryGet("early", out _));
        app.Host.Step(2);
        Assert.Equal(["kept"], heard);
    }

    private sealed class View : SceneComponent;
}
