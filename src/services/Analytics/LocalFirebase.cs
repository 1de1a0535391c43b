/*
 * Records calls in a journal and reports its dependencies as available. The client also serves as
 * its own DefaultApplication.
 */
using Brimlock.Outside;

namespace Services.Analytics;

/// <summary>Is ready in the next moment, and writes what it is given to analytics/firebase.jsonl.</summary>
public sealed class LocalFirebase : IFirebaseClient
{
    private readonly Journal journal = new("firebase");
    private readonly ServiceThread thread = new();

    public object DefaultApplication => this;

    public Task<FirebaseReadiness> CheckDependenciesAsync()
    {
        // The task is still pending when it is returned; a service thread completes it after the
        // wait.
        var check = new TaskCompletionSource<FirebaseReadiness>();
        thread.ReportAfter(0, () => check.SetResult(FirebaseReadiness.Available));
        return check.Task;
    }

    public void SetCollectionEnabled(bool enabled) => journal.Append("collection", new { enabled });

    public void SetUserProperty(string name, string value) => journal.Append("user_property", new { name, value });

    public void SetUserId(string id) => journal.Append("user_id", new { id });

    /// <summary>
    /// The parameters become a dictionary at once, so a repeated name throws ArgumentException
    /// here, before anything is queued.
    /// </summary>
    public void LogEvent(string name, params (string Name, object Value)[] parameters) =>
        journal.Append("event", new { name, properties = parameters.ToDictionary() });
}
