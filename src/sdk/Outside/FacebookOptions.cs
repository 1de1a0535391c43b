namespace Brimlock.Outside;

/// <summary>How the app-events service starts: with no client token, authorisation response or visibility handler.</summary>
public sealed record FacebookOptions(
    string AppId, bool Cookies, bool Logging, bool Status, bool Xfbml, bool FrictionlessRequests, string WebLocale);
