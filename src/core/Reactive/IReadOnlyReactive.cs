namespace Core.Reactive;

/// <summary>An observable whose value can be read without knowing its type.</summary>
public interface IReadOnlyReactive : IReactive
{
    object? Value { get; }
}

/// <summary>Marks the type of an observable's value. A reactive record names itself.</summary>
public interface IReadOnlyReactive<T> : IReadOnlyReactive;
