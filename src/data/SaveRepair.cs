namespace Data;

/// <summary>
/// For after-load hooks. The slot reader has already left out nulls, non-numbers and unknown enumeration values;
/// what remains to mend is a value of the right type that no play could have produced.
/// </summary>
internal static class SaveRepair
{
    // Far beyond any play, and low enough that adding two counts cannot overflow.
    public const int MaxCount = 1_000_000_000;

    public static int Count(int saved, int min = 0) => Math.Clamp(saved, min, MaxCount);
}
