namespace Brimlock.Outside;

/// <summary>How one partner network's adapter came out of the mediation service's start.</summary>
public sealed record PartnerStatus(string Name, string State, string Description);
