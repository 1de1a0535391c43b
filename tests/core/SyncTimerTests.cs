/*
 * Follows one countdown through a stopped run, a spell of being hidden and its end, reading the
 * label and the noted events.
 */
using Core.Time.UI;
using Engine.Text;

namespace Tests.CoreTests;

public class SyncTimerTests
{
    [Fact]
    public void A_countdown_shows_the_time_left_resumes_after_being_hidden_and_finishes_once()
    {
        using var app = new ClockApp().Synchronized();
        var view = SceneObject.UI("Timer");
        var label = view.Add(new PlainLabel());
        var timer = view.Add(new SyncTimer { timerLabel = label });
        view.Spawn();
        var (events, progress) = (new List<string>(), new List<float>());
        timer.OnStarted.AddListener(() => events.Add("started"));
        timer.OnFinished.AddListener(() => events.Add("finished"));
        timer.OnProgress.AddListener(progress.Add);

        timer.Run(app.Time.Now.AddSeconds(-1));
        // The first target is already past, but stopping before the host advances prevents its
        // finish: the events show two starts and one finish.
        timer.Stop();
        timer.Run(app.Time.Now.AddSeconds(90));
        Assert.Equal("00:01:30", label.Text);

        view.IsActive = false;
        // Time counts on while the view is hidden, so 90 - 80 = 10 seconds are left on return.
        app.Host.Advance(80);
        view.IsActive = true;
        Assert.Equal("00:00:10", label.Text);

        app.Host.Advance(20);
        Assert.Equal(["started", "started", "finished"], events);
        Assert.Equal(("00:00:00", 1f, 0f), (label.Text, progress[0], progress[^1]));
    }
}
