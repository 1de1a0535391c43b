namespace Brimlock.Helpers.Extensions;

/// <summary>Integer arithmetic that the language lacks.</summary>
public static class ExtensionsInt
{
    /// <summary>The remainder within 0..period-1, also for negative numbers.</summary>
    public static int Mod(this int self, int period) => (self % period + period) % period;
}
