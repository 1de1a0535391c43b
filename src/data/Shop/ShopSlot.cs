using System.Diagnostics.CodeAnalysis;
using System.Runtime.Serialization;
using Core.Progress;
using Core.Reactive;
using Data;
using Newtonsoft.Json;

namespace Core.Shop;

/// <summary>The rewards waiting on the shop's cards, and how often each chest was opened.</summary>
public sealed class ShopSlot : Slot
{
    [JsonProperty] private readonly ReactiveDictionary<string, RewardData> chestCardRewards = new();
    [JsonProperty] private readonly ReactiveDictionary<string, ChestData> chests = new();

    /// <summary>Puts a reward on a card, in place of the one it had.</summary>
    public void AddChestCard(string id, RewardBase? reward) => chestCardRewards[id, true].Reward.Value = reward;

    public bool TryGetChestCardReward(string id, [NotNullWhen(true)] out RewardData? rewardData) =>
        chestCardRewards.TryGetValue(id, out rewardData);

    /// <summary>The record of a chest, made when it is missing.</summary>
    public ChestData GetChestStage(string id) => chests[id, true];

    [OnDeserialized]
    private void Repair(StreamingContext context)
    {
        // A card without a record draws again.
        foreach (var (id, _) in chestCardRewards.Where(card => card.Value.Reward.Value is not { IsIntact: true }).ToArray())
            chestCardRewards.Remove(id);
        foreach (var chest in chests.Values)
            chest.StageNumber.Value = SaveRepair.Count(chest.StageNumber.Value);
    }

    /// <summary>The reward waiting on a card.</summary>
    public sealed class RewardData : ReactiveRecord<RewardData>
    {
        [JsonProperty] private readonly ReactiveValue<RewardBase?> reward = new();

        public ReactiveValue<RewardBase?> Reward => reward;
    }

    /// <summary>How often a chest was opened, which selects its price.</summary>
    public sealed class ChestData : ReactiveRecord<ChestData>
    {
        [JsonProperty] private readonly ReactiveValue<int> stageNumber = new();

        public ReactiveValue<int> StageNumber => stageNumber;
    }
}
