using System.Diagnostics.CodeAnalysis;

namespace Engine.Scenes;

/// <summary>Ties things to a component's life, so that a destroyed component leaves nothing behind.</summary>
public static class Lifetime
{
    public static bool IsAlive([NotNullWhen(true)] this SceneComponent? component) => component is { IsDestroyed: false };

    public static bool IsAlive([NotNullWhen(true)] this SceneObject? sceneObject) => sceneObject is { IsDestroyed: false };

    /// <summary>Disposes the resource when the owner is destroyed, or earlier through the returned subscription.</summary>
    public static Subscription Own(this SceneComponent owner, IDisposable resource)
    {
        var registration = owner.Destroyed.Register(resource.Dispose);
        return new Subscription(() =>
        {
            registration.Dispose();
            resource.Dispose();
        });
    }

    /// <summary>Reacts to any event, ignoring its arguments, while the owner lives.</summary>
    public static Subscription Listen(this SceneComponent owner, SignalBase signal, Action reaction) =>
        owner.Own(signal.Subscribe(reaction));

    public static Subscription Listen<T>(this SceneComponent owner, Signal<T> signal, Action<T> listener) =>
        owner.Own(signal.Subscribe(listener));

    public static Subscription Listen<T1, T2>(this SceneComponent owner, Signal<T1, T2> signal, Action<T1, T2> listener) =>
        owner.Own(signal.Subscribe(listener));

    /// <summary>Listens while the owner lives, and calls the listener at once with the current value.</summary>
    public static Subscription Listen<T>(this SceneComponent owner, Signal<T> signal, Action<T> listener, T current)
    {
        var subscription = owner.Listen(signal, listener);
        listener(current);
        return subscription;
    }

    /// <summary>Listens while the owner lives, and calls the listener at once for every current element.</summary>
    public static Subscription ListenEach<T>(this SceneComponent owner, Signal<T> signal, Action<T> listener, IEnumerable<T> current)
    {
        var subscription = owner.Listen(signal, listener);
        foreach (var element in current.ToArray())
            listener(element);
        return subscription;
    }

    /// <inheritdoc cref="ListenEach{T}"/>
    public static Subscription ListenEach<TKey, TValue>(
        this SceneComponent owner,
        Signal<TKey, TValue> signal,
        Action<TKey, TValue> listener,
        IEnumerable<KeyValuePair<TKey, TValue>> current)
    {
        var subscription = owner.Listen(signal, listener);
        foreach (var (key, value) in current.ToArray())
            listener(key, value);
        return subscription;
    }
}
