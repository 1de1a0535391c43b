/*
 * Copies the given numbers into an array of its own and answers any index from it, so Scale in a
 * subclass changes later reads but not the caller's numbers.
 */
using Brimlock.Helpers.Extensions;

namespace Data.Balance;

/// <summary>A progression read from a table of numbers.</summary>
public abstract class SequenceProgression<T>(IEnumerable<T> sequence, ProgressionExtrapolation extrapolation) : IProgression<T>
    where T : struct
{
    protected readonly T[] sequence = [.. sequence];

    public IReadOnlyList<T> Sequence => sequence;

    /// <summary>
    /// The empty case comes first, since Mod would divide by zero. With three entries, index 3
    /// reads entry 0 under Loop and entry 2 under None; index -1 reads entry 2 and entry 0.
    /// </summary>
    public virtual T this[int index] => extrapolation switch
    {
        _ when sequence.Length == 0 => default,
        ProgressionExtrapolation.Loop => sequence[index.Mod(sequence.Length)],
        ProgressionExtrapolation.None => sequence[Math.Clamp(index, 0, sequence.Length - 1)],
        _ => Extrapolate(index),
    };

    public abstract void Scale(T scale);

    protected abstract T Extrapolate(int index);
}
