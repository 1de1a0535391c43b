using Newtonsoft.Json;

namespace Data;

/// <summary>A reward that several orders, chests or tables can share.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class RewardData : DataAsset
{
    [JsonProperty] public required RewardBase reward;

    public RewardBase Reward => reward;
}
