namespace Core.Reactive;

/// <summary>A single observable value. Setting an equal value does nothing.</summary>
public class ReactiveValue<T>(T value) : IReadOnlyReactive<T>, IWriteOnlyReactive<T>
{
    private readonly Func<T, T>? setPreprocessor;
    private T value = value;

    public ReactiveValue() : this(default(T)!)
    {
    }

    public ReactiveValue(Func<T, T> setPreprocessor) : this() => this.setPreprocessor = setPreprocessor;

    /// <summary>Raised after the store, with the value as it was passed, not as the preprocessor left it.</summary>
    public Signal<T> OnChanged { get; } = new();

    /// <summary>Raised before the store, with the old and the new value.</summary>
    public Signal<T, T> OnChange { get; } = new();

    public T Value
    {
        get => value;
        set
        {
            if (EqualityComparer<T>.Default.Equals(this.value, value))
                return;
            OnChange.Raise(this.value, value);
            this.value = setPreprocessor == null ? value : setPreprocessor(value);
            OnChanged.Raise(value);
        }
    }

    SignalBase IReactive.OnChanged => OnChanged;

    object? IReadOnlyReactive.Value => value;

    object? IWriteOnlyReactive.Value
    {
        set => this.value = value is T || (value == null && default(T) == null)
            ? (T)value!
            : throw new InvalidCastException($"'{value}' is not a {typeof(T).Name}.");
    }

    public static implicit operator T(ReactiveValue<T> reactive) => reactive.value;

    public override string ToString() => value?.ToString() ?? "null";
}
