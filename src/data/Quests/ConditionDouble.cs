/*
 * Stores only Progress, the share of the way from start to target, and derives the current value
 * from it: between 2 and 6, a value of 5 is 0.75.
 */
using Core.Progress;

namespace Data.Quests;

/// <summary>A condition on a real-number counter.</summary>
[SavedAs("ConditionDouble")]
public sealed class ConditionDouble(double initialValue, double targetValue) : Condition<double>(initialValue, targetValue)
{
    public override double CurrentValue
    {
        get => InitialValue + (TargetValue - InitialValue) * Progress;
        set => Progress = (float)((value - InitialValue) / (TargetValue - InitialValue));
    }
}
