/*
 * Runs the load-then-save cycle around the Load and Save that a storage subclass supplies. Loop
 * keeps the slots factory, registers the final save and starts LoopAsync, which retries Load until
 * State is set, waits for a subscriber to OnStateLoaded, raises it and then makes a pass every
 * SavePeriodMs. Passes write nothing until SetOverwritable is called, which has to happen in that
 * event or later.
 */
using System.Globalization;

namespace Core.Progress;

/// <summary>Loads one state from a storage, and from then on writes back the slots that change.</summary>
public abstract class Distributor
{
    private const int FirstRetryMs = 618;
    private const int RetryGrowthPerMille = 1618;
    private const int LongestRetryMs = 30_000;

    private ISlotsFactory? slotsFactory;
    private bool isLooping;
    private bool isOverwritable;
    private Task savePass = Task.CompletedTask;

    public event Action<State>? OnStateLoaded;

    public event Action<Error>? OnErrorOccurred;

    public enum Error
    {
        None,
        OutOfMemory,
    }

    public abstract StateSource Source { get; }

    public abstract int SavePeriodMs { get; }

    public int DirtyBitIndex { get; set; }

    /// <summary>Clearing it ends the saving for good, the last pass at quit included.</summary>
    public bool IsLooping { set => isLooping = value; }

    public Task LoopTask { get; private set; } = Task.CompletedTask;

    public State? State { get; protected set; }

    public void Loop(ISlotsFactory slotsFactory)
    {
        this.slotsFactory = slotsFactory;
        isLooping = true;
        App.AddFinalStep(SaveLastAsync);
        LoopTask = LoopAsync();
    }

    /// <summary>
    /// Makes the given state the one that Save sees from the next pass on, and opens the gate for
    /// writing.
    /// </summary>
    public void SetOverwritable(State state)
    {
        State = state;
        isOverwritable = true;
    }

    public abstract Task Delete();

    /// <summary>Sets <see cref="State"/>, or leaves it null to be asked again later.</summary>
    protected abstract Task Load();

    protected abstract Task Save();

    protected State CreateState(DateTime changeTime) =>
        new(slotsFactory ?? throw new InvalidOperationException("The loop has not been started."), Source, changeTime);

    protected void RiseError(Error error) => OnErrorOccurred?.Invoke(error);

    protected void LogInfo(string message) => Log.Info($"{GetType().Name}: {message}");

    protected void LogWarning(string message) => Log.Warning($"{GetType().Name}: {message}");

    private static double Seconds(int milliseconds) => milliseconds / 1000.0;

    private async Task LoopAsync()
    {
        LogInfo("loop is started");
        var state = await LoadUntilSuccessAsync();
        await Wait.Until(() => OnStateLoaded != null);
        // Drops a permission given before loading ended, so the stored state is not overwritten
        // until a handler, or later code, grants it anew.
        isOverwritable = false;
        // The whole start-up hangs on this event, and a failure in it must not silently end the saving.
        Log.Guard(() => OnStateLoaded?.Invoke(state));

        while (isLooping)
        {
            // The running pass is kept in a field so that SaveLastAsync can wait for it.
            if (isOverwritable)
                await (savePass = Save());
            await Wait.RealSeconds(Seconds(SavePeriodMs));
        }
        LogWarning("loop is interrupted");
    }

    private async Task<State> LoadUntilSuccessAsync()
    {
        State = null;
        // The delay grows by 1.618 in whole milliseconds, 618, 999, 1616 and so on, up to 30
        // seconds.
        for (var delay = FirstRetryMs; State == null; delay = Math.Min(delay * RetryGrowthPerMille / 1000, LongestRetryMs))
        {
            await Load();
            if (State != null)
                break;
            LogWarning(string.Create(CultureInfo.InvariantCulture, $"state load is failed, retry after {Seconds(delay):F2} sec"));
            await Wait.RealSeconds(Seconds(delay));
        }
        LogInfo("state is loaded");
        return State;
    }

    private async Task SaveLastAsync()
    {
        // Lets a pass under way finish first, so two saves do not overlap and the last one takes
        // up what changed meanwhile.
        await savePass;
        if (isLooping && isOverwritable)
            await Save();
    }
}
