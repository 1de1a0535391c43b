namespace Bench;

/// <summary>
/// Prints a <c>name value</c> line for each figure, and keeps the ones that missed their bar. A bar is a guard: it stands a
/// clear margin beyond what the game does, where a fault would cross it and the noise of a shared machine would not. A
/// goal is where a figure should come to in time; falling short of it is told, but fails nothing.
/// </summary>
public sealed class Report(TextWriter output)
{
    private readonly List<string> misses = [];
    private readonly List<string> shortfalls = [];

    public IReadOnlyList<string> Misses => misses;

    public IReadOnlyList<string> Shortfalls => shortfalls;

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

    /// <summary>Tells, after a figure, how far it still is from its goal.</summary>
    public void Goal(string name, double value, double atMost)
    {
        output.WriteLine(FormattableString.Invariant($"{name}_goal {atMost:0.###}"));
        if (value > atMost)
            shortfalls.Add(FormattableString.Invariant($"{name} {value:0.###}, where the goal is at most {atMost:0.###}"));
    }
}
