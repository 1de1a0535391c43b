using System.Collections.Concurrent;

namespace Bench.Durability;

/// <summary>
/// What a trial found. A fault is wrong on any machine, however busy, so tests look at these alone; a figure may depend on
/// timing or on the trial's size. Safe to add to from several threads.
/// </summary>
public sealed class Findings(string trial)
{
    private const int ShownFaults = 10;

    private readonly ConcurrentQueue<string> faults = [];
    private readonly ConcurrentQueue<Action<Report>> figures = [];

    public IReadOnlyList<string> Faults => [.. faults];

    public void Fault(string what) => faults.Enqueue(what);

    public void Require(bool holds, string otherwise)
    {
        if (!holds)
            Fault(otherwise);
    }

    /// <summary>Runs one case of the trial. Its failure is a fault, and the other cases go on.</summary>
    public void Try(string name, Action attempt)
    {
        try
        {
            attempt();
        }
        catch (Exception failure)
        {
            Fault($"{name}: {failure}");
        }
    }

    public void Figure(
        string name, double value, double atLeast = double.NegativeInfinity, double atMost = double.PositiveInfinity) =>
        figures.Enqueue(report => report.Figure($"{trial}_{name}", value, atLeast, atMost));

    public void WriteTo(Report report)
    {
        foreach (var figure in figures)
            figure(report);
        report.Figure($"{trial}_faults", faults.Count, atMost: 0);
        foreach (var fault in faults.Take(ShownFaults))
            Console.Error.WriteLine($"{trial}: {fault}");
    }
}
