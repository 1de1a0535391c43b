namespace Brimlock.Analytics;

/// <summary>The adapter of one analytics service. What a service has no use for does nothing.</summary>
public abstract class AbstractAnalytics
{
    /// <summary>Whether the service has been started; what that takes is each adapter's own matter.</summary>
    public bool isInited { get; protected set; }

    public new abstract AnalyticsNetwork GetType();

    public abstract void Init(bool allowPersonalized, bool isNewUser);

    public virtual void SetCollectDataAvailable(bool isAvailable) { }

    public virtual void SetUserProperties(Dictionary<string, object?> properties) { }

    public virtual void SetUserProperty(string title, object? value) { }

    public virtual void SetCustomerUserID(string id) { }

    public virtual void IncreaseSessionId() { }

    /// <summary>An event with up to four parameter texts.</summary>
    public abstract void SendEvent(string p1, params string[] texts);

    public abstract void SendEvent(string p1, Dictionary<string, object?> properties);

    public virtual void OnPause() { }
}
