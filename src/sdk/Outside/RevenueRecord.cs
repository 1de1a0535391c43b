/*
 * Carries one purchase's details to IAmplitudeClient.LogRevenue as an immutable value.
 */
namespace Brimlock.Outside;

public sealed record RevenueRecord(string ProductId, int Quantity, double Price, string Receipt, string Signature);
