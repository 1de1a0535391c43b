namespace Core.Initialization;

/// <summary>A service that tells when it is ready.</summary>
public interface IInitIndicator
{
    bool IsInitialized { get; }

    Signal OnInitialized { get; }
}
