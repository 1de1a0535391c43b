namespace Brimlock.Helpers.Events;

/// <summary>An event with one flag, for components and assets to expose.</summary>
public sealed class BoolEvent : Signal<bool>;
