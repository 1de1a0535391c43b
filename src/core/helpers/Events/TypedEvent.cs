namespace Brimlock.Helpers.Events;

/// <summary>An event with one argument of any type, for components and assets to expose.</summary>
public sealed class TypedEvent<T> : Signal<T>;
