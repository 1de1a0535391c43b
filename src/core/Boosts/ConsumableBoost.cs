namespace Core.Boosts;

/// <summary>A boost that is good for a number of uses.</summary>
public abstract class ConsumableBoost : Boost
{
    public int useCount = 1;

    public int UseCount => useCount;
}
