namespace Brimlock.Outside;

/// <summary>The analytics service that takes user properties and ad revenue.</summary>
public interface IFirebaseClient
{
    const string PurchaseEvent = "ecommerce_purchase";
    const string ValueParameter = "value";
    const string CurrencyParameter = "currency";

    object DefaultApplication { get; }

    /// <summary>The task may complete on any thread.</summary>
    Task<FirebaseReadiness> CheckDependenciesAsync();

    void SetCollectionEnabled(bool enabled);

    void SetUserProperty(string name, string value);

    void SetUserId(string id);

    /// <param name="parameters">Each value is a long, a double or a text.</param>
    void LogEvent(string name, params (string Name, object Value)[] parameters);
}
