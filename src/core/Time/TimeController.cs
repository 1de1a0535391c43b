using System.Globalization;
using Brimlock.Helpers.Singletons;
using Core.Initialization;
using Engine.Net;
using static System.FormattableString;

namespace Core.Time;

/// <summary>
/// The game's clock: the server's time, carried on by the real-time counter so that the device's clock cannot move it.
/// Until the server has answered it stands still at the end of the last session.
/// </summary>
public sealed partial class TimeController : SingletonAsset<TimeController>, IInit<Progress.Progress>, IInitIndicator
{
    private const double NotSynchronized = 2.0 * float.MaxValue;
    private const double RetrySeconds = 3;
    private const double HeartbeatSeconds = 5;
    private const int RequestTimeoutSeconds = 5;

    // Seconds as a plain decimal number: a sign, a fraction and white space around it, and nothing else.
    private const NumberStyles PlainDecimal = NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite
        | NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint;

    private TimeSlot? time;

    // Requests that have failed, or brought a time that cannot be the present, since the last answer. Only the first of them reaches the terminal: while the server
    // stays away the retries would fill it.
    private int failedRequests;
    private double syncRealTime = NotSynchronized;
    private DateTime syncTime;

    public Signal OnInitialized { get; } = new();

    public Signal<DateTime> OnSynchronized { get; } = new();

    public bool IsInitialized => InitIndicator.IsInitialized(this);

    public bool IsSynchronized => syncRealTime < float.MaxValue;

    /// <summary>
    /// The real-time counter while the clock stands still, to keep with a moment taken from it, so that the
    /// synchronisation can correct the moment (<see cref="ClockCorrection.Correct"/>); NaN once synchronised.
    /// </summary>
    public double UnsynchronizedRealTime => IsSynchronized ? double.NaN : Clock.RealTime;

    /// <summary>How the synchronisation moved the clock; null until then.</summary>
    public ClockCorrection? Correction { get; private set; }

    /// <summary>Raised at the synchronisation, before <see cref="OnSynchronized"/>, for those who keep its moments.</summary>
    public Signal<ClockCorrection> OnCorrected { get; } = new();

    /// <summary>In UTC.</summary>
    public DateTime Now => syncTime.PlusSeconds(TimeFlow);

    private static string urlTimeStamp => App.ApiServer + "/timestamp.php";

    private double TimeFlow => Math.Max(Clock.RealTime - syncRealTime, 0);

    private TimeSlot Slot => time ?? throw new InvalidOperationException("The clock is not initialised yet.");

    public void Init(Progress.Progress progress)
    {
        time = progress.Get<TimeSlot>();
        SynchronizeAsync().Forget();
        InitAbsence();
        InitTimers();
        InitIndicator.SetInitialized(this);
    }

    // Invariant, because not every culture's calendar reaches back to a new game's smallest date.
    private static void Report(FormattableString message) => Log.Info($"{nameof(TimeController)}: {Invariant(message)}");

    private static bool TryParseNumber(string text, out double number) =>
        double.TryParse(text, PlainDecimal, CultureInfo.InvariantCulture, out number) && double.IsFinite(number);

    private async Task SynchronizeAsync()
    {
        syncTime = Slot.LastSessionEndTime.Value;
        Report($"Time UTC{Now:g}=Local{Now.ToDeviceLocal():g} before sync");
        while (!IsSynchronized)
        {
            var reply = await Http.GetAsync(urlTimeStamp, RequestTimeoutSeconds);
            if (!reply.IsSuccess)
                ReportFailure($"the time request failed: {reply.Error}; asking again");
            else if (!TryParseNumber(reply.Text, out var seconds))
                return;
            else if (TimeUtility.FromEpoch(seconds) is var serverTime && !TimeUtility.CanBePresent(serverTime))
                ReportFailure($"the server's time {seconds} ({serverTime:u}) cannot be the present; asking again");
            else
                Log.Guard(() => Synchronize(serverTime));
            await Wait.GameSeconds(RetrySeconds);
        }

        while (true)
        {
            Slot.LastSessionEndTime.Value = Now;
            await Wait.GameSeconds(HeartbeatSeconds);
        }
    }

    private static string Tries(int count) => count == 1 ? "1 failed try" : $"{count} failed tries";

    private void ReportFailure(FormattableString message)
    {
        var line = $"{nameof(TimeController)}: {Invariant(message)}";
        if (failedRequests++ == 0)
            Log.Warning(line);
        else
            Log.Info(line);
    }

    private void Synchronize(DateTime serverTime)
    {
        // As loud as the first failure, so that whoever saw that one sees this too.
        if (failedRequests > 0)
            Log.Warning($"{nameof(TimeController)}: the server gives the time again, after {Tries(failedRequests)}");
        failedRequests = 0;
        CountUnsynchronizedPlay();
        var correction = new ClockCorrection(syncTime, serverTime, Clock.RealTime);
        syncTime = serverTime;
        syncRealTime = correction.SyncRealTime;
        Correction = correction;
        Report($"Time synced at UTC[{syncTime:G}]=Local[{syncTime.ToDeviceLocal():G}]");
        CorrectTimers(correction);
        OnCorrected.Raise(correction);
        // The running expiry wait was measured against the frozen clock.
        ResetTimersCheck();
        OnSynchronized.Raise(Now);
    }
}
