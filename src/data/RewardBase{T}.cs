using Newtonsoft.Json;

namespace Data;

/// <summary>A reward that holds one authored value, which is also what a save keeps of it.</summary>
public abstract class RewardBase<T> : RewardBase
{
    [JsonProperty] public required T reward;

    public T Reward => reward;

    public override RewardProgress Data => new Reward<T>(Key, reward);
}
