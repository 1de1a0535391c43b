/*
 * Records calls in a journal and plays the start-up of the service. Initialize returns before
 * IsInitialized is true, so callers have to wait for onComplete.
 */
using Brimlock.Outside;

namespace Services.Analytics;

/// <summary>Starts in the next moment, and writes what it is given to analytics/facebook.jsonl.</summary>
public sealed class LocalFacebook : IFacebookClient
{
    private readonly Journal journal = new("facebook");
    private readonly ServiceThread thread = new();

    public bool IsInitialized { get; private set; }

    public void Initialize(FacebookOptions options, Action onComplete)
    {
        journal.Append("initialize", options);
        // The flag is set on the main thread before onComplete runs on a service thread, so the
        // callback already finds it true.
        thread.ReportAfter(0, onComplete, before: () => IsInitialized = true);
    }

    public void ActivateApp() => journal.Append("activate");

    public void LogAppEvent(string name, float valueToSum, IReadOnlyDictionary<string, object?>? parameters) =>
        journal.Append("event", new { name, valueToSum, properties = Journal.Copy(parameters) });

    public void LogPurchase(float amount, string currency, IReadOnlyDictionary<string, object?> parameters) =>
        journal.Append("purchase", new { amount, currency, properties = Journal.Copy(parameters) });
}
