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

    private TimeSlot? time;
    private double syncRealTime = NotSynchronized;
    private DateTime syncTime;

    public Signal OnInitialized { get; } = new();

    public Signal<DateTime> OnSynchronized { get; } = new();

    public bool IsInitialized => InitIndicator.IsInitialized(this);

    public bool IsSynchronized => syncRealTime < float.MaxValue;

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
        double.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out number) && !double.IsNaN(number);

    private async Task SynchronizeAsync()
    {
        syncTime = Slot.LastSessionEndTime.Value;
        Report($"Time UTC{Now:g}=Local{Now.ToDeviceLocal():g} before sync");
        while (!IsSynchronized)
        {
            var reply = await Http.GetAsync(urlTimeStamp);
            if (!reply.IsSuccess)
                Log.Exception(new HttpRequestException($"The time request failed: {reply.Error}"));
            else if (TryParseNumber(reply.Text, out var seconds))
                Log.Guard(() => Synchronize(seconds));
            else
                return;
            await Wait.GameSeconds(RetrySeconds);
        }

        while (true)
        {
            Slot.LastSessionEndTime.Value = Now;
            await Wait.GameSeconds(HeartbeatSeconds);
        }
    }

    private void Synchronize(double unixSeconds)
    {
        var serverTime = TimeUtility.FromEpoch(unixSeconds);
        if (serverTime == DateTime.MinValue || serverTime == DateTime.MaxValue)
            throw new InvalidDataException(Invariant($"The server's time {unixSeconds} lies outside the calendar."));

        syncTime = serverTime;
        syncRealTime = Clock.RealTime;
        Report($"Time synced at UTC[{syncTime:G}]=Local[{syncTime.ToDeviceLocal():G}]");
        // The running expiry wait was measured against the frozen clock.
        ResetTimersCheck();
        OnSynchronized.Raise(Now);
    }
}
