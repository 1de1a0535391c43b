namespace Brimlock.Outside;

/// <summary>An in-app purchase, with the store's public key to check its signature by.</summary>
public sealed record StorePurchase(string? PublicKey, string Signature, string PurchaseData, string Price, string Currency);
