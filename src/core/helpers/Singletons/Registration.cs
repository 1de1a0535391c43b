using Brimlock.Helpers.Events;

namespace Brimlock.Helpers.Singletons;

/// <summary>A run's one instance of a singleton type, and the event that tells of its coming and going.</summary>
internal sealed class Registration<T> where T : class
{
    public static Registration<T> Current => PerRun<Registration<T>>.Value;

    public TypedEvent<T?> OnChanged { get; } = new();

    public T? Instance
    {
        get => field is SceneComponent { IsDestroyed: true } ? null : field;
        set
        {
            if (Instance == value)
                return;
            field = value;
            OnChanged.Raise(value);
        }
    }
}
