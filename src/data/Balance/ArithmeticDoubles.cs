namespace Data.Balance;

/// <summary>Real numbers that grow by the same amount at every level.</summary>
public sealed class ArithmeticDoubles(double @base, double delta) : IProgression<double>
{
    public double this[int index] => @base + delta * index;
}
