/*
 * Fixes the number table to int; building it from a text cell such as "1.5" throws, since the
 * fraction would be lost.
 */
namespace Data.Balance;

/// <summary>A table of whole numbers.</summary>
public sealed class SequenceInts(IEnumerable<int> numbers, ProgressionExtrapolation extrapolation)
    : SequenceNumbers<int>(numbers, extrapolation)
{
    public SequenceInts(IEnumerable<string> cells, ProgressionExtrapolation extrapolation) : this(Parse(cells), extrapolation)
    {
    }
}
