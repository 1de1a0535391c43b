/*
 * Checks waits, delayed calls, routines, tweens and worker jobs while the test moves the host's
 * clock itself. What happens is written to the calls list, often through After, which awaits a
 * wait and then records a word. Each test sets up its work first, then moves time with Step,
 * Advance or Leap, and compares what was recorded. Leap is one long stall, whereas Advance plays
 * out a stretch of game time.
 */
using Engine.Tweens;

namespace Tests.EngineTests;

public class TimingTests
{
    private readonly List<string> calls = [];

    [Fact]
    public void A_stall_counts_in_full_as_real_time_but_is_capped_as_game_time()
    {
        using var app = new TestApp();
        After(Wait.RealSeconds(60), "real").Forget();
        After(Wait.GameSeconds(1), "game").Forget();

        // The hour passes the 60 real seconds, but the single game second is still open. It ends
        // within the next 0.7 seconds, so the stall counted for roughly 0.3 seconds of game time
        // or more, but less than one.
        app.Host.Leap(1.Hours());
        Assert.Equal(["real"], calls);

        app.Host.Advance(0.7);
        Assert.Equal(["real", "game"], calls);
    }

    [Fact]
    public void Tasks_calls_and_tweens_end_quietly_with_their_component()
    {
        using var app = new TestApp();
        var owner = Spawn();
        var signal = new Signal();
        After(Wait.GameSeconds(1, owner.Destroyed), "wait").Forget();
        var waitingForSignal = Wait.For(signal, owner.Destroyed);
        owner.CallAfter(1, () => calls.Add("call"));
        owner.Transform.MoveTo(Vector3.One, 1).OnComplete(() => calls.Add("tween"));

        // Everything above is due after one second or waits for the signal, so the owner goes
        // before any of it can happen. Advancing by two seconds then passes all due times.
        owner.SceneObject.Destroy();
        app.Host.Advance(2);

        Assert.Empty(calls);
        Assert.Empty(app.Problems);
        Assert.True(waitingForSignal.IsCanceled);
        Assert.Equal(0, signal.ListenerCount);
    }

    [Fact]
    public void Deactivation_ends_a_routine_for_good_but_not_a_repeating_call()
    {
        using var app = new TestApp();
        var owner = Spawn();
        var routine = owner.Play(Counting());
        owner.CallRepeating(0.5, 1, () => calls.Add("call"));
        // Play runs the routine up to its first yield at once, so "step" is there before any
        // frame.
        Assert.Equal(["step"], calls);

        owner.SceneObject.IsActive = false;
        owner.SceneObject.IsActive = true;
        // The repeating call is due at 0.5, 1.5 and 2.5 seconds, which makes three calls within
        // 2.6. The routine adds no further "step", though its owner is active again.
        app.Host.Advance(2.6);

        Assert.False(routine.IsRunning);
        Assert.Equal(["step", "call", "call", "call"], calls);

        IEnumerator<Pause> Counting()
        {
            while (true)
            {
                calls.Add("step");
                yield return Pause.NextFrame;
            }
        }
    }

    [Fact]
    public void Worker_jobs_run_elsewhere_and_continue_on_the_main_thread_failures_included()
    {
        using var app = new TestApp();
        var threads = new List<int>();
        Work().Forget();

        app.Host.Step(2);

        Assert.NotEqual(Environment.CurrentManagedThreadId, threads[0]);
        // After the await, the code is back on the test's own thread. The second job's exception
        // leaves Work and reaches the log through Forget.
        Assert.Equal(Environment.CurrentManagedThreadId, threads[1]);
        Assert.Contains("disk on fire", Assert.Single(app.Logged(LogLevel.Exception)));

        async Task Work()
        {
            threads.Add(await Worker.Run(() => Environment.CurrentManagedThreadId));
            threads.Add(Environment.CurrentManagedThreadId);
            await Worker.Run(() => throw new IOException("disk on fire"));
        }
    }

    [Fact]
    public void Work_on_a_thread_of_no_run_is_waited_for_and_may_write_to_the_runs_log()
    {
        using var app = new TestApp();
        // Both are obtained on the test's thread before the other one starts. UnsafeStart does not
        // pass on the execution context, so the new thread relies on these captured objects.
        var (log, inFlight) = (Log.ForAnyThread, Worker.Expect());
        new Thread(() =>
        {
            // The delay makes it very likely that Step is already under way, so the message is
            // found only if Step waits for inFlight.
            Thread.Sleep(50);
            log.Info("from outside");
            // Disposed after logging; the other way round, Step could return before the message is
            // written.
            inFlight.Dispose();
        }).UnsafeStart();

        app.Host.Step();

        Assert.Equal(["from outside"], app.Logged(LogLevel.Info));
    }

    [Fact]
    public void A_sequence_plays_its_steps_in_turn_and_joined_relative_moves_add_up()
    {
        using var app = new TestApp();
        var transform = Spawn().Transform;
        // The first move takes one second and the two joined moves one more, two in all. The
        // relative moves start from (0, 1, 0) and together add (1, 1, 0), which gives (1, 2, 0).
        Tween.Sequence()
            .Append(transform.MoveTo(Vector3.UnitY, 1, Ease.Linear))
            .AppendCall(() => calls.Add("between"))
            .Append(transform.MoveBy(Vector3.UnitX, 1))
            .Join(transform.MoveBy(Vector3.UnitY, 0.5f))
            .OnComplete(() => calls.Add("complete"))
            .OnKill(() => calls.Add("killed"));

        app.Host.Advance(0.5);
        Assert.Equal(0.5f, transform.LocalPosition.Y, 0.01f);
        Assert.Empty(calls);

        // At 2.1 seconds the sequence is over. OnKill is called after a normal end as well,
        // following OnComplete.
        app.Host.Advance(1.6);
        Assert.True(Vector3.Distance(new Vector3(1, 2, 0), transform.LocalPosition) < 1e-4f);
        Assert.Equal(["between", "complete", "killed"], calls);
    }

    /// <summary>
    /// A quarter of the two seconds has passed at the kill, so the linear value is 0.25; completing
    /// moves it to 1. The time afterwards shows that nothing moves it further.
    /// </summary>
    [Theory]
    [InlineData(false, 0.25f)]
    [InlineData(true, 1f)]
    public void A_killed_tween_stays_where_it_stood_unless_completed(bool complete, float expected)
    {
        using var app = new TestApp();
        var value = 0f;
        var tween = Tween.Sequence().Append(Tween.Over(2, t => value = t, Ease.Linear));
        app.Host.Advance(0.5);

        tween.Kill(complete);
        app.Host.Advance(2);

        Assert.Equal(expected, value, 0.01f);
    }

    private static Bare Spawn() => new SceneObject("Owner").Spawn().Add<Bare>();

    private async Task After(FrameWait wait, string call)
    {
        await wait;
        calls.Add(call);
    }

    private sealed class Bare : SceneComponent;
}
