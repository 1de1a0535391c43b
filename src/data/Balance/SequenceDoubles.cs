/*
 * Fixes the number table to double and lets it be built from text cells, which the base class
 * parses before they are copied.
 */
namespace Data.Balance;

/// <summary>A table of real numbers.</summary>
public sealed class SequenceDoubles(IEnumerable<double> numbers, ProgressionExtrapolation extrapolation)
    : SequenceNumbers<double>(numbers, extrapolation)
{
    public SequenceDoubles(IEnumerable<string> cells, ProgressionExtrapolation extrapolation) : this(Parse(cells), extrapolation)
    {
    }
}
