namespace Brimlock.Outside;

/// <summary>What one impression earned, in millionths of the currency, and the name of how exact that figure is.</summary>
public sealed record AdPayment(long Micros, string CurrencyCode, string Precision);
