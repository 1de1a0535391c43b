namespace Data.Balance;

/// <summary>What a table gives for an index outside it.</summary>
public enum ProgressionExtrapolation
{
    /// <summary>The nearest end.</summary>
    None = 0,

    Loop = 1,
}
