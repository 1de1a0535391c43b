using Newtonsoft.Json;

namespace Core.Reactive;

/// <summary>A saved record that is its own observable value. Only the members that it marks are saved.</summary>
[JsonObject(MemberSerialization.OptIn)]
public abstract class ReactiveRecord<TSelf> : IReadOnlyReactive<TSelf> where TSelf : ReactiveRecord<TSelf>
{
    public Signal<TSelf> OnChanged { get; } = new();

    SignalBase IReactive.OnChanged => OnChanged;

    object IReadOnlyReactive.Value => this;

    protected void RaiseChanged() => OnChanged.Raise((TSelf)this);
}
