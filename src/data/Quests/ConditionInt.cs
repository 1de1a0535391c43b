/*
 * Stores only the float share of the way from start to target; rounding when reading absorbs its
 * small error, so a third of the way from 4 to 7 reads 5.
 */
using Core.Progress;

namespace Data.Quests;

/// <summary>A condition on a whole-number counter.</summary>
[SavedAs("ConditionInt")]
public sealed class ConditionInt(int initialValue, int targetValue) : Condition<int>(initialValue, targetValue)
{
    public override int CurrentValue
    {
        get => (int)Math.Round(InitialValue + (double)(Progress * (TargetValue - InitialValue)));
        set => Progress = (value - InitialValue) / (float)(TargetValue - InitialValue);
    }
}
