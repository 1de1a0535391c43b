namespace Data.Balance;

/// <summary>Whole numbers that grow by the same amount at every level.</summary>
public sealed class ArithmeticInts(int @base, int delta) : IProgression<int>
{
    public int this[int index] => @base + index * delta;
}
