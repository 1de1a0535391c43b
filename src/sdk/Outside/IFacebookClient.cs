namespace Brimlock.Outside;

/// <summary>The app-events service.</summary>
public interface IFacebookClient
{
    bool IsInitialized { get; }

    /// <param name="onComplete">Called on any thread, also when the start has failed.</param>
    void Initialize(FacebookOptions options, Action onComplete);

    void ActivateApp();

    void LogAppEvent(string name, float valueToSum, IReadOnlyDictionary<string, object?>? parameters);

    void LogPurchase(float amount, string currency, IReadOnlyDictionary<string, object?> parameters);
}
