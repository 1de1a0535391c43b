/*
 * Resolves targets to adapters through Listed and passes the event on, either as a name with a
 * property dictionary or as a name with loose texts. The text overloads meet in SendTexts, except
 * the one with a single target, which also logs; the Forced methods hand over to their plain
 * twins. A target without a listed adapter is skipped without a message.
 */
namespace Brimlock.Analytics;

// An event goes only to the listed adapters of its targets, in the order of the targets. Forcing changes nothing.
public sealed partial class AnalyticsManager
{
    public void SendEvent(string name, Dictionary<string, object?> dict, params AnalyticsNetwork[] targets)
    {
        foreach (var adapter in Listed(targets))
            adapter.SendEvent(name, dict);
    }

    public void SendEvent(string p1, AnalyticsNetwork target)
    {
        // Listed is empty when the target has no kept adapter, so then neither the log line nor
        // the event comes out.
        foreach (var adapter in Listed([target]))
        {
            Log.Info($"Send {p1} to {target}");
            adapter.SendEvent(p1);
        }
    }

    /// <summary>
    /// No texts follow the name, so adapters get an empty array, which Amplitude and Facebook turn
    /// into null properties.
    /// </summary>
    public void SendEvent(string p1, AnalyticsNetwork[] targets) => SendTexts(targets, p1);

    public void SendEvent(string p1, string p2, params AnalyticsNetwork[] targets) => SendTexts(targets, p1, p2);

    public void SendEvent(string p1, string p2, string p3, params AnalyticsNetwork[] targets) => SendTexts(targets, p1, p2, p3);

    public void SendEvent(string p1, string p2, string p3, string p4, params AnalyticsNetwork[] targets) =>
        SendTexts(targets, p1, p2, p3, p4);

    public void SendEvent(string p1, string p2, string p3, string p4, string p5, params AnalyticsNetwork[] targets) =>
        SendTexts(targets, p1, p2, p3, p4, p5);

    public void SendEventForced(string name, Dictionary<string, object?> dict, params AnalyticsNetwork[] targets) =>
        SendEvent(name, dict, targets);

    public void SendEventForced(string p1, AnalyticsNetwork target) => SendEvent(p1, target);

    public void SendEventForced(string p1, AnalyticsNetwork[] targets) => SendEvent(p1, targets);

    public void SendEventForced(string p1, string p2, params AnalyticsNetwork[] targets) => SendEvent(p1, p2, targets);

    public void SendEventForced(string p1, string p2, string p3, params AnalyticsNetwork[] targets) =>
        SendEvent(p1, p2, p3, targets);

    public void SendEventForced(string p1, string p2, string p3, string p4, params AnalyticsNetwork[] targets) =>
        SendEvent(p1, p2, p3, p4, targets);

    public void SendEventForced(string p1, string p2, string p3, string p4, string p5, params AnalyticsNetwork[] targets) =>
        SendEvent(p1, p2, p3, p4, p5, targets);

    /// <summary>
    /// The same texts array reaches each adapter in turn, so one that changed it would alter what
    /// the next one sends.
    /// </summary>
    private void SendTexts(AnalyticsNetwork[] targets, string name, params string[] texts)
    {
        foreach (var adapter in Listed(targets))
            adapter.SendEvent(name, texts);
    }
}
