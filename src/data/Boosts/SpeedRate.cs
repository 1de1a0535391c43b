using Core.Boosts;

namespace Data.Boosts;

/// <summary>Multiplies the printer's speed for a while.</summary>
public sealed class SpeedRate : TemporalBoost
{
    public float rate = 2f;

    public float Rate => rate;
}
