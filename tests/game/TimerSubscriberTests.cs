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
        timer.CreateTimerIfEmpty(600);
        timer.OnRemainSubscribe(_ => ofView++);
        timer.OnExpireSubscribe(() => ofView++);
        var subscription = timer.OnRemainSubscribe(_ => dropped++);
        new TimerSubscriber("card").OnExpireSubscribe(() => expiries++);
        app.Host.Advance(2);
        Assert.NotEqual(0, dropped);

        subscription.Dispose();
        (ofView, dropped) = (0, 0);
        app.Host.Advance(2);
        Assert.Equal((2, 0), (ofView, dropped));

        view.SceneObject.Destroy();
        app.Host.Step();
        ofView = 0;
        app.Host.Advance(7);
        Assert.Equal((0, 0, 1), (ofView, dropped, expiries));
    }

    private sealed class View : SceneComponent;
}
