/*
 * Turns each call into one journal entry: a short call name, and the arguments as an object that
 * becomes JSON. Journal.Append only queues the entry and a worker serializes it later, so
 * dictionaries are copied first; otherwise a caller's later change could end up in the line. The
 * typed SetUserProperty overloads all meet in Property.
 */
using Brimlock.Outside;

namespace Services.Analytics;

/// <summary>Writes to analytics/amplitude.jsonl all that it is given but the key.</summary>
public sealed class LocalAmplitude : IAmplitudeClient
{
    private readonly Journal journal = new("amplitude");

    public void SetSessionEvents(bool enabled) => journal.Append("session_events", new { enabled });

    /// <summary>
    /// The key is left out on purpose. Without arguments the line has no "args" at all.
    /// </summary>
    public void Start(string apiKey) => journal.Append("start");

    public void SetOptOut(bool optOut) => journal.Append("opt_out", new { optOut });

    public void SetLogging(bool enabled) => journal.Append("logging", new { enabled });

    public void SetUserProperty(string name, bool value) => Property(name, value, "bool");

    public void SetUserProperty(string name, int value) => Property(name, value, "int");

    public void SetUserProperty(string name, float value) => Property(name, value, "float");

    public void SetUserProperty(string name, double value) => Property(name, value, "double");

    public void SetUserProperty(string name, long value) => Property(name, value, "long");

    public void SetUserProperty(string name, string value) => Property(name, value, "string");

    /// <summary>
    /// The copied properties are themselves the arguments, with no wrapping object as in LogEvent.
    /// </summary>
    public void SetUserProperties(IReadOnlyDictionary<string, object?> properties) =>
        journal.Append("user_properties", Journal.Copy(properties));

    public void LogEvent(string name, IReadOnlyDictionary<string, object?>? properties = null) =>
        journal.Append("event", new { name, properties = Journal.Copy(properties) });

    public void LogRevenue(
        RevenueRecord record, string? revenueType = null, IReadOnlyDictionary<string, object?>? properties = null) =>
        journal.Append("revenue", new { record, revenueType, properties = Journal.Copy(properties) });

    /// <summary>
    /// The type is written beside the value because JSON loses it: an int 5 and a long 5 both read
    /// as 5.
    /// </summary>
    private void Property(string name, object value, string type) => journal.Append("user_property", new { name, value, type });
}
