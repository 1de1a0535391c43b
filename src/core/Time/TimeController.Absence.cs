using Core.Reactive;
using Core.Utilities;

namespace Core.Time;

// Measures how long the player was away: between runs, while hidden, or while the machine slept.
public sealed partial class TimeController
{
    private const double AbsenceWatchSeconds = 5;

    /// <summary>Gaps of fewer seconds are no absence.</summary>
    public float ignoreAbsenceDuration = 45;

    private TimeSpan absenceDurationLimit = TimeSpan.MaxValue;

    // The real-time counter up to which the play before the synchronisation has been counted.
    private double playCountedUntil;

    /// <summary>The absence that waits to be spent; whoever spends it calls <see cref="ResetAbsence"/>.</summary>
    public ReactiveValue<Absence> Absence { get; } = new();

    /// <summary>Longer absences are cut to this.</summary>
    public TimeSpan AbsenceDurationLimit
    {
        get => absenceDurationLimit;
        set
        {
            absenceDurationLimit = value;
            UpdateAbsence();
        }
    }

    private DateTime LastSeen => Slot.AbsenceCheckTime.Value;

    public void ResetAbsence()
    {
        Slot.AbsenceCheckTime.Value = Now;
        Absence.Value = new Absence(Clock.LocalNow, TimeSpan.Zero);
    }

    private void InitAbsence()
    {
        JustBehaviour.Instance.OnApplicationVisible.AddListener(SetApplicationVisible);
        JustBehaviour.Instance.OnApplicationDie.AddListener(RecordQuit);
        playCountedUntil = Clock.RealTime;
        CountPlayUntilSynchronizedAsync().Forget();
        WatchAbsenceAsync().Forget();
    }

    // Otherwise the watch would note the player as present only up to five seconds before the quit.
    private void RecordQuit()
    {
        if (!IsSynchronized)
        {
            CountUnsynchronizedPlay();
            return;
        }
        Slot.LastSessionEndTime.Value = Now;
        if (LastSeen != DateTime.MinValue)
            Slot.AbsenceCheckTime.Value = Now - Absence.Value.Duration;
    }

    private async Task CountPlayUntilSynchronizedAsync()
    {
        while (!IsSynchronized)
        {
            await Wait.RealSeconds(AbsenceWatchSeconds, FramePhase.FixedStep);
            CountUnsynchronizedPlay();
        }
    }

    /// <summary>
    /// Before the synchronisation the clock stands still, but the time played is known all the same. It moves the
    /// moment last seen on, so that no later synchronisation credits this play as time away.
    /// </summary>
    private void CountUnsynchronizedPlay()
    {
        var step = Clock.RealTime - playCountedUntil;
        playCountedUntil = Clock.RealTime;
        // A longer step is a stall or the machine's sleep, which is time away.
        if (!IsSynchronized && LastSeen != DateTime.MinValue && step > 0 && IsTooSmall(TimeSpan.FromSeconds(step)))
            Slot.AbsenceCheckTime.Value = LastSeen.PlusSeconds(step);
    }

    private void SetApplicationVisible(bool visible)
    {
        if (visible)
            UpdateAbsence();
    }

    private void UpdateAbsence()
    {
        var absence = new Absence(LastSeen, AbsenceWithin(Now - LastSeen));
        Absence.Value = absence;
        Log.Info($"Absence changed to {absence}");
    }

    private TimeSpan AbsenceWithin(TimeSpan gap)
    {
        if (IsTooSmall(gap))
        {
            Report($"Absence {gap} is too small");
            return TimeSpan.Zero;
        }
        if (LastSeen == DateTime.MinValue)
        {
            Report($"Absence is never checked before");
            return TimeSpan.Zero;
        }
        if (gap <= absenceDurationLimit)
            return gap;

        Report($"Absence {gap} exceeds limit {absenceDurationLimit}");
        return absenceDurationLimit;
    }

    private bool IsTooSmall(TimeSpan gap) => gap.TotalSeconds < ignoreAbsenceDuration;

    private async Task WatchAbsenceAsync()
    {
        if (!IsSynchronized)
            await Wait.For(OnSynchronized);
        Log.Guard(UpdateAbsence);

        while (true)
        {
            while (Absence.Value.IsAny)
                await Wait.For(Absence.OnChanged);

            if (IsTooSmall(Now - LastSeen) || LastSeen == DateTime.MinValue)
                Slot.AbsenceCheckTime.Value = Now;
            else
                Log.Guard(UpdateAbsence);
            await Wait.RealSeconds(AbsenceWatchSeconds, FramePhase.FixedStep);
        }
    }
}
