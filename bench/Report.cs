namespace Bench;

/// <summary>Prints a <c>name value</c> line for each figure, and keeps the ones that missed their target.</summary>
public sealed class Report(TextWriter output)
{
    private readonly List<string> misses = [];

    public IReadOnlyList<string> Misses => misses;

    public void Figure(string name, double value, double atLeast = double.NegativeInfinity, double atMost = double.PositiveInfinity)
    {
        var line = FormattableString.Invariant($"{name} {value:0.###}");
        output.WriteLine(line);
        // Written so that a figure that is not a number misses too.
        if (!(value >= atLeast))
            misses.Add(FormattableString.Invariant($"{line}, but should be at least {atLeast:0.###}"));
        else if (value > atMost)
            misses.Add(FormattableString.Invariant($"{line}, but should be at most {atMost:0.###}"));
    }
}
