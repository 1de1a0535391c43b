/*
 * Sets out how the SDK configures and starts Amplitude and sends it user properties, events and
 * revenue.
 */
namespace Brimlock.Outside;

/// <summary>The analytics service that receives the game's own events.</summary>
public interface IAmplitudeClient
{
    void SetSessionEvents(bool enabled);

    void Start(string apiKey);

    void SetOptOut(bool optOut);

    void SetLogging(bool enabled);

    /// <summary>
    /// The compiler picks the overload by the value's declared type, so a value held as object must
    /// be cast to one of these types first.
    /// </summary>
    void SetUserProperty(string name, bool value);

    void SetUserProperty(string name, int value);

    void SetUserProperty(string name, float value);

    void SetUserProperty(string name, double value);

    void SetUserProperty(string name, long value);

    void SetUserProperty(string name, string value);

    void SetUserProperties(IReadOnlyDictionary<string, object?> properties);

    /// <summary>
    /// Omitted properties arrive as null, which an implementation has to accept.
    /// </summary>
    void LogEvent(string name, IReadOnlyDictionary<string, object?>? properties = null);

    void LogRevenue(RevenueRecord record, string? revenueType = null, IReadOnlyDictionary<string, object?>? properties = null);
}
