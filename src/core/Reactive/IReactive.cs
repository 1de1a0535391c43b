namespace Core.Reactive;

/// <summary>Anything that tells when it has changed.</summary>
public interface IReactive
{
    SignalBase OnChanged { get; }
}
