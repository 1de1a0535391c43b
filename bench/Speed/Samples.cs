/*
 * Measures durations and carries named figures between processes as lines of text: Print writes
 * them in the child, and PrintedBy picks them out of its other output in the parent.
 */
using System.Diagnostics;
using System.Globalization;

namespace Bench.Speed;

/// <summary>Timings, and the lines in which a child process hands them over.</summary>
internal static class Samples
{
    private const string Mark = "sample";

    /// <summary>
    /// An even count takes the upper middle: of four values, the third. None gives NaN.
    /// </summary>
    public static double Median(this IEnumerable<double> values) => values.Order().ToList() is { Count: > 0 } sorted
        ? sorted[sorted.Count / 2]
        : double.NaN;

    public static double Milliseconds(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public static void Print(string name, double value) => Console.WriteLine(FormattableString.Invariant($"{Mark} {name} {value}"));

    public static ILookup<string, double> PrintedBy(RunningProgram program) => program.Output
        .Select(line => line.Split(' '))
        .Where(words => words is [Mark, _, _])
        .ToLookup(words => words[1], words => double.Parse(words[2], CultureInfo.InvariantCulture));
}
