/*
 * Holds what one run shares and finds it through an async-local, which flows into work started
 * after MakeCurrent. Slot numbers are reserved once for the whole process, while each run fills
 * its own array. State looks there without a lock and falls back to CreateState, which makes the
 * object under one.
 */
using Engine.Hosting;

namespace Engine;

/// <summary>One run of the application, from start to quit. Worker jobs started in it see it as current too.</summary>
internal sealed class AppRun(ContentCatalog content, HostSettings settings)
{
    private static readonly AsyncLocal<AppRun?> Ambient = new();
    private static int slotCount;

    private readonly Lock stateLock = new();
    private object?[] states = [];

    public static AppRun Current => Ambient.Value ?? throw new InvalidOperationException("No host is running the application.");

    public ContentCatalog Content => content;

    public HostSettings Settings => settings;

    public RunLog RunLog { get; } = new(settings.WriteLog);

    public Random Random { get; } = settings.RandomSeed is { } seed ? new Random(seed) : new Random();

    public MainThread MainThread { get; } = new();

    public static int ReserveSlot() => Interlocked.Increment(ref slotCount) - 1;

    public void MakeCurrent()
    {
        Ambient.Value = this;
        SynchronizationContext.SetSynchronizationContext(MainThread);
    }

    public T State<T>(int slot) where T : class, new()
    {
        // One read of the field keeps the length check and the lookup on the same array while
        // another thread resizes.
        var known = states;
        return slot < known.Length && known[slot] is T state ? state : CreateState<T>(slot);
    }

    private T CreateState<T>(int slot) where T : class, new()
    {
        lock (stateLock)
        {
            // Another thread may have filled the slot before this one got the lock.
            if (slot < states.Length && states[slot] is T existing)
                return existing;

            var state = new T();
            // Slot 3 in an empty array gives 7 places, so later slots seldom resize.
            if (slot >= states.Length)
                Array.Resize(ref states, slot * 2 + 1);
            states[slot] = state;
            return state;
        }
    }
}
