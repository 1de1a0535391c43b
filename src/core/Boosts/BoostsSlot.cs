using Core.Progress;
using Core.Reactive;
using Core.Time;
using Core.Trade;
using Newtonsoft.Json;

namespace Core.Boosts;

/// <summary>The uses and the running activation of every boost ever used, and the token counts.</summary>
public sealed class BoostsSlot : Slot
{
    [JsonProperty] private readonly ReactiveDictionary<Boost, BoostData> boosts = [];
    [JsonProperty] private readonly ReactiveDictionary<string, TokensData> tokens = [];

    /// <summary>What a boost saves about its running activation.</summary>
    public interface IActivationData;

    public ReactiveDictionary<Boost, BoostData> Boosts => boosts;

    /// <summary>By the class name of the boost that they pay for.</summary>
    public ReactiveDictionary<string, TokensData> Tokens => tokens;

    internal static BoostsSlot Current => Progress.Progress.Instance.Get<BoostsSlot>();

    internal BoostData RecordOf(Boost boost) => boosts[boost, createIfNotExist: true];

    /// <summary>One boost's record.</summary>
    [JsonObject(MemberSerialization.OptIn)]
    public sealed class BoostData : IReadOnlyReactive<BoostData>
    {
        [JsonProperty] private readonly ReactiveValue<IActivationData?> activation = new();
        [JsonProperty] private readonly UsageData usage = new();
        [JsonProperty] private readonly ReactiveDictionary<Tariff, UsageData> tariffUsage = [];

        public BoostData() => activation.OnChanged.AddListener(_ => OnChanged.Raise(this));

        public Signal<BoostData> OnChanged { get; } = new();

        /// <summary>Holds nothing while the boost is not active.</summary>
        public ReactiveValue<IActivationData?> Activation => activation;

        SignalBase IReactive.OnChanged => OnChanged;

        object IReadOnlyReactive.Value => this;

        public void Use(Tariff cause)
        {
            usage.Use();
            tariffUsage[cause, createIfNotExist: true].Use();
            OnChanged.Raise(this);
        }

        /// <summary>Any named tariff gives all uses, so a cooldown holds however the boost was paid for.</summary>
        public UsageData? GetUsage(Tariff cause = default) => cause ? usage : tariffUsage[cause];
    }

    /// <summary>How often a boost was used, and when last.</summary>
    [JsonObject(MemberSerialization.OptIn)]
    public sealed class UsageData : IReadOnlyReactive<UsageData>
    {
        [JsonProperty] private DateTime time;
        [JsonProperty] private int count;

        public Signal<UsageData> OnChanged { get; } = new();

        public DateTime Time => time;

        public int Count => count;

        SignalBase IReactive.OnChanged => OnChanged;

        object IReadOnlyReactive.Value => this;

        public void Use()
        {
            count++;
            time = SyncTime.Now;
            OnChanged.Raise(this);
        }
    }

    /// <summary>The tokens held for one boost.</summary>
    [JsonObject(MemberSerialization.OptIn)]
    public sealed class TokensData : IReadOnlyReactive<TokensData>
    {
        [JsonProperty] private int count;

        public Signal<TokensData> OnChanged { get; } = new();

        public int Count => count;

        SignalBase IReactive.OnChanged => OnChanged;

        object IReadOnlyReactive.Value => this;

        public void Add(int count)
        {
            this.count += count;
            OnChanged.Raise(this);
        }
    }
}
