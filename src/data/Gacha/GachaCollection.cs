using Newtonsoft.Json;

namespace Data.Gacha;

/// <summary>A weighted table of rewards.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class GachaCollection : DataAsset
{
    /// <summary>The number of draws that one generation makes.</summary>
    [JsonProperty] public int size;

    [JsonProperty] public List<GachaItem> gachaItems = [];

    public int Size => size;

    public IReadOnlyList<GachaItem> GachaItems => gachaItems;

    /// <summary>Draws afresh; the same reward may come up several times.</summary>
    public List<RewardBase> Generate()
    {
        var total = gachaItems.Sum(item => item.Weight);
        List<RewardBase> drawn = [];
        for (var draw = 0; draw < size; draw++)
        {
            if (Pick(Rng.Range(0f, total)) is { } reward)
                drawn.Add(reward);
        }
        return drawn;
    }

    public override string ToString() => Name;

    private RewardBase? Pick(float roll)
    {
        foreach (var item in gachaItems)
        {
            if (roll <= item.Weight)
                return item.Reward;
            roll -= item.Weight;
        }
        return null;
    }

    /// <summary>A reward and its chance relative to the others.</summary>
    [JsonObject(MemberSerialization.OptIn)]
    public sealed class GachaItem
    {
        [JsonProperty] public float weight;
        [JsonProperty] public required RewardBase reward;

        public float Weight => weight;

        public RewardBase Reward => reward;
    }
}
