/*
 * Subscribes a callback and then calls it with the state as it stands, so the caller needs no
 * separate first update. A null callback does nothing, while a null signal still gets the callback
 * its initial values.
 */
namespace Brimlock.Helpers.Extensions;

/// <summary>Subscriptions that replay the current state at once, and reactions that ignore an event's arguments.</summary>
public static class ExtensionsEvent
{
    public static void AddListener<T>(this Signal<T>? signal, Action<T>? call, T initialValue)
    {
        if (call == null)
            return;
        signal?.AddListener(call);
        call(initialValue);
    }

    public static void AddListener<T>(this Signal<T>? signal, Action<T>? call, IEnumerable<T> initialValues)
    {
        if (call == null)
            return;
        signal?.AddListener(call);
        // The copy lets the callback change the source collection during the replay, which would
        // otherwise break the enumeration of a list.
        foreach (var value in initialValues.ToArray())
            call(value);
    }

    public static void AddListener<TKey, TValue>(
        this Signal<TKey, TValue>? signal, Action<TKey, TValue>? call, IEnumerable<KeyValuePair<TKey, TValue>> initialValues)
    {
        if (call == null)
            return;
        signal?.AddListener(call);
        foreach (var (key, value) in initialValues.ToArray())
            call(key, value);
    }

    /// <summary>
    /// Goes through the signal's base type, so one parameterless action fits signals of different
    /// argument types.
    /// </summary>
    public static void AddBaseListener(this SignalBase signal, Action action) => signal.AddReaction(action);

    public static void RemoveBaseListener(this SignalBase signal, Action action) => signal.RemoveReaction(action);
}
