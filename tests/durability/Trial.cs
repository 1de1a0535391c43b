using Bench.Durability;

namespace Tests.DurabilityTests;

internal static class Trial
{
    /// <summary>Fails with every fault in full, which <c>Assert.Empty</c> would cut short.</summary>
    public static void Passes(Findings findings) => Assert.True(findings.Faults.Count == 0, string.Join('\n', findings.Faults));
}
