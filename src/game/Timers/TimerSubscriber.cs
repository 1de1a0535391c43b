using Core.Initialization;
using Core.Time;

namespace Game.Timers;

/// <summary>Lets a view use one of the clock's named timers, whether or not the clock is ready yet.</summary>
/// <param name="owner">The view: its destruction ends every subscription, though not the timer.</param>
public sealed class TimerSubscriber(string id, SceneComponent? owner = null)
{
    /// <summary>Reports the time left every second, and zero at the expiry or at once when there is no timer.</summary>
    public Subscription OnRemainSubscribe(Action<TimeSpan> onRemain)
    {
        var signal = new Signal<TimeSpan>();
        signal.AddListener(onRemain);
        return Subscribe(signal, clock => clock.ListenTimerRemain(id, signal));
    }

    /// <summary>Reports each expiry, and one at once when there is no timer.</summary>
    public Subscription OnExpireSubscribe(Action onExpire)
    {
        var signal = new Signal();
        signal.AddListener(onExpire);
        return Subscribe(signal, clock => clock.ListenTimerExpire(id, signal));
    }

    /// <summary>A timer that exists keeps its expiry. It still exists while its expiry is being reported.</summary>
    public void CreateTimerIfEmpty(float seconds) =>
        Initializable.Implicate<TimeController>(clock => clock.CreateTimer(id, TimeSpan.FromSeconds(seconds)), true, true);

    private static async Task ListenAsync(Func<TimeController, Subscription> listen, CancellationToken cancellation)
    {
        var clock = await Initializable.GetAsync<TimeController>(cancellation, true);
        cancellation.Register(listen(clock).Dispose);
    }

    private Subscription Subscribe(SignalBase signal, Func<TimeController, Subscription> listen)
    {
        var dropped = new CancellationTokenSource();
        // Emptying the signal also silences a report that the clock has already begun.
        dropped.Token.Register(signal.RemoveAllListeners);
        var subscription = new Subscription(dropped.Cancel);
        subscription = owner?.Own(subscription) ?? subscription;
        ListenAsync(listen, dropped.Token).Forget();
        return subscription;
    }
}
