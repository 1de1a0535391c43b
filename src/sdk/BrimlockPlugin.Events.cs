/*
 * Passes the game's events to the analytics manager through overloads that differ in how values
 * and targets are given. Tuple values become a dictionary first, target lists go through
 * OrDefault, and the Forced forms only call their SendEvent counterparts. The manager is made in
 * OnCreated; a call that comes earlier is dropped, neither queued nor reported.
 */
namespace Brimlock;

// The forms of an analytics event. One without a target goes to Amplitude; forcing changes nothing.
public sealed partial class BrimlockPlugin
{
    public void SendEvent(string name, Dictionary<string, object?> dict, params AnalyticsNetwork[] targetNetworks) =>
        _analyticsManager?.SendEvent(name, dict, OrDefault(targetNetworks));

    public void SendEvent(string name, AnalyticsNetwork target, params (string, object?)[] args) =>
        SendEvent(name, [target], args);

    public void SendEvent(string name, AnalyticsNetwork[] targets, params (string, object?)[] args)
    {
        // With no values nothing is sent, not even the name; an event that is a name alone needs
        // an overload without args. The single-target form above comes through here too.
        if (args.Length > 0)
            SendEvent(name, Values.ByName(args), targets);
    }

    /// <summary>
    /// Overload resolution prefers this form for exactly one target, and the loop below relies on
    /// it to reach the manager instead of the params form it runs in.
    /// </summary>
    public void SendEvent(string p1, AnalyticsNetwork target) => _analyticsManager?.SendEvent(p1, target);

    public void SendEvent(string p1, params AnalyticsNetwork[] targets)
    {
        // One call per target, so a network listed twice gets the event twice.
        foreach (var target in OrDefault(targets))
            SendEvent(p1, target);
    }

    public void SendEvent(string p1, string p2, params AnalyticsNetwork[] targets) =>
        _analyticsManager?.SendEvent(p1, p2, OrDefault(targets));

    public void SendEvent(string p1, string p2, string p3, params AnalyticsNetwork[] targets) =>
        _analyticsManager?.SendEvent(p1, p2, p3, OrDefault(targets));

    public void SendEvent(string p1, string p2, string p3, string p4, params AnalyticsNetwork[] targets) =>
        _analyticsManager?.SendEvent(p1, p2, p3, p4, OrDefault(targets));

    public void SendEvent(string p1, string p2, string p3, string p4, string p5, params AnalyticsNetwork[] targets) =>
        _analyticsManager?.SendEvent(p1, p2, p3, p4, p5, OrDefault(targets));

    public void SendEventForced(string name, Dictionary<string, object?> dict, params AnalyticsNetwork[] targets) =>
        SendEvent(name, dict, targets);

    public void SendEventForced(string name, AnalyticsNetwork target, params (string, object?)[] args) =>
        SendEvent(name, target, args);

    public void SendEventForced(string name, AnalyticsNetwork[] targets, params (string, object?)[] args) =>
        SendEvent(name, targets, args);

    public void SendEventForced(string p1, AnalyticsNetwork target) => SendEvent(p1, target);

    public void SendEventForced(string p1, params AnalyticsNetwork[] targets) => SendEvent(p1, targets);

    public void SendEventForced(string p1, string p2, params AnalyticsNetwork[] targets) => SendEvent(p1, p2, targets);

    public void SendEventForced(string p1, string p2, string p3, params AnalyticsNetwork[] targets) =>
        SendEvent(p1, p2, p3, targets);

    public void SendEventForced(string p1, string p2, string p3, string p4, params AnalyticsNetwork[] targets) =>
        SendEvent(p1, p2, p3, p4, targets);

    public void SendEventForced(string p1, string p2, string p3, string p4, string p5, params AnalyticsNetwork[] targets) =>
        SendEvent(p1, p2, p3, p4, p5, targets);

    /// <summary>
    /// Omitted params arrive as an empty array, not as null, so the length test is enough: no
    /// target gives Amplitude alone, and Firebase with Tenjin comes back unchanged.
    /// </summary>
    private static AnalyticsNetwork[] OrDefault(AnalyticsNetwork[] targets) =>
        targets.Length == 0 ? [AnalyticsNetwork.Amplitude] : targets;
}
