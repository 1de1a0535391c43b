using Newtonsoft.Json;

namespace Data.Quests;

/// <summary>A counter on its way from the value it had when the order started to the value that meets the goal.</summary>
public abstract class Condition<T>(T initialValue, T targetValue) : ConditionAbstract
{
    [JsonProperty(Order = 1)] public T InitialValue { get; } = initialValue;

    [JsonProperty(Order = 2)] public T TargetValue { get; } = targetValue;

    public abstract T CurrentValue { get; set; }
}
