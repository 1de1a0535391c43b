using System.Globalization;

namespace Data.Balance;

/// <summary>A table of numbers that can be built from text cells, whatever the player's culture.</summary>
public abstract class SequenceNumbers<T>(IEnumerable<T> numbers, ProgressionExtrapolation extrapolation)
    : SequenceProgression<T>(numbers, extrapolation) where T : struct, INumber<T>
{
    public override void Scale(T scale)
    {
        foreach (ref var number in sequence.AsSpan())
            number *= scale;
    }

    protected static IEnumerable<T> Parse(IEnumerable<string> cells) =>
        cells.Select(cell => T.Parse(cell, NumberStyles.Any, CultureInfo.InvariantCulture));

    protected override T Extrapolate(int index) => throw new NotImplementedException("Tables only clamp or loop.");
}
