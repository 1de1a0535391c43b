namespace Core.Time;

/// <summary>
/// How the first synchronisation of a run moved the clock, for the moments that were taken from it before: from the
/// clock that stood still in this run, or from the clock of an earlier run.
/// </summary>
/// <param name="Frozen">Where the clock stood before the synchronisation.</param>
/// <param name="Synchronized">The server's time.</param>
/// <param name="SyncRealTime">The real-time counter at the synchronisation.</param>
public readonly record struct ClockCorrection(DateTime Frozen, DateTime Synchronized, double SyncRealTime)
{
    /// <param name="takenAtRealTime">
    /// The real-time counter when the moment was taken from the clock that stood still in this run; NaN for a moment
    /// that an earlier run took.
    /// </param>
    public DateTime Correct(DateTime moment, double takenAtRealTime)
    {
        if (!double.IsNaN(takenAtRealTime))
            return InSynchronizedTime(moment.PlusSeconds((Synchronized - Frozen).TotalSeconds - (SyncRealTime - takenAtRealTime)));

        // The clock that ended the last run was at least this far ahead, so what it measured out ends that much sooner.
        return Synchronized < Frozen ? InSynchronizedTime(moment.PlusSeconds((Synchronized - Frozen).TotalSeconds)) : moment;
    }

    // A new game's clock stands at the smallest date, which has no zone.
    private static DateTime InSynchronizedTime(DateTime moment) => DateTime.SpecifyKind(moment, DateTimeKind.Utc);
}
