namespace Brimlock.Outside;

/// <summary>What goes with a request for an ad.</summary>
public sealed record AdQuery(IReadOnlyList<string> TestDevices, IReadOnlyDictionary<string, string> Extras);
