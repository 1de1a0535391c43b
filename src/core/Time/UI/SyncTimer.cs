/*
 * Runs a countdown through the FinishTime setter: Run, Stop and enabling assign it, and the setter
 * compares the moment with SyncTime.Now to start the routine, end it or let it go on. Countdown
 * then refreshes the label and raises the progress once a frame. A non-null countdownRoutine marks
 * a countdown under way, which keeps a second one from starting beside it.
 */
using System.Globalization;
using Brimlock.Localization;
using Engine.Text;

namespace Core.Time.UI;

/// <summary>Counts down to a moment of synchronised time. While it counts, it owns its label's text.</summary>
public class SyncTimer : SceneComponent
{
    public TimeFormat timeFormat;

    public Label? timerLabel;

    private readonly Signal onStarted = new();
    private readonly Signal<float> onProgress = new();
    private readonly Signal onFinished = new();
    private DateTime finishTime;
    private Routine? countdownRoutine;

    public enum TimeFormat
    {
        Coloned,
    }

    public Signal OnStarted => onStarted;

    /// <summary>The share of the time that is left, falling from 1 to 0.</summary>
    public Signal<float> OnProgress => onProgress;

    public Signal OnFinished => onFinished;

    /// <summary>Whether the finish is still ahead.</summary>
    public new bool IsRunning => SyncTime.Now < finishTime;

    public DateTime FinishTime
    {
        get => finishTime;
        set
        {
            finishTime = value;
            ShowLocalizedText(!IsRunning);
            // Finishing needs a live routine, so stopping an idle timer raises nothing, and
            // neither does a finish that passed while the component was disabled.
            if (countdownRoutine != null && !IsRunning)
            {
                EndCountdown();
                onFinished.Raise();
            }
            else if (countdownRoutine == null && IsRunning && base.IsRunning)
            {
                countdownRoutine = this.Play(Countdown());
                onStarted.Raise();
            }
        }
    }

    public void Run(DateTime finishTime) => FinishTime = finishTime;

    public void Run(double finishEpochTime) => Run(TimeUtility.FromEpoch(finishEpochTime));

    public void Stop() => FinishTime = DateTime.MinValue;

    /// <summary>
    /// Assigning the same moment again restarts the countdown that OnDisabled ended, if the finish
    /// is still ahead.
    /// </summary>
    protected override void OnEnabled() => FinishTime = finishTime;

    protected override void OnDisabled() => EndCountdown();

    private void EndCountdown()
    {
        countdownRoutine?.Stop();
        countdownRoutine = null;
    }

    private void ShowLocalizedText(bool show) => timerLabel?.SceneObject.Get<LocalizeText>()?.Enabled = show;

    private IEnumerator<Pause> Countdown()
    {
        var duration = finishTime - SyncTime.Now;
        TimeSpan left;
        do
        {
            // Zero stands in for a negative remainder, so the label ends on 00:00:00.
            left = IsRunning ? finishTime - SyncTime.Now : TimeSpan.Zero;
            timerLabel?.Text = left.ToString("c", CultureInfo.InvariantCulture);
            onProgress.Raise((float)(left / duration));
            yield return Pause.NextFrame;
        }
        while (left > TimeSpan.Zero);
        // The routine is still set here, so the setter takes its finishing branch and raises
        // onFinished.
        Stop();
    }
}
