using Core.Progress;
using Core.Trade;
using Data.Printer;
using Newtonsoft.Json;

namespace Data;

/// <summary>The saved value of a reward. Only the leaves of a flattened reward are saved, so only they have tags.</summary>
[SavedAs("Reward.Currency", typeof(Reward<ICurrency>))]
[SavedAs("Reward.PrinterPropertyPack", typeof(Reward<PrinterPropertyPack>))]
public sealed class Reward<T> : RewardProgress
{
    public Reward(string? id, T rewardValue) => RewardValue = rewardValue;

    [JsonProperty] public T RewardValue { get; }
}
