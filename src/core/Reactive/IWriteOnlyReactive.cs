namespace Core.Reactive;

/// <summary>An observable that can be filled without knowing its type, as loading does.</summary>
public interface IWriteOnlyReactive : IReactive
{
    object? Value { set; }
}

/// <summary>Marks the type of value that an observable takes.</summary>
public interface IWriteOnlyReactive<T> : IWriteOnlyReactive;
