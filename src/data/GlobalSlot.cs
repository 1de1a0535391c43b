using System.Runtime.Serialization;
using Core.Progress;
using Core.Reactive;
using Core.Trade;
using Newtonsoft.Json;

namespace Data;

/// <summary>The player's two wallets, the session counter, and rewards that are the player's but not yet granted.</summary>
public sealed class GlobalSlot : Slot
{
    public const int MaxHard = 999_999_999;

    [JsonProperty] private readonly ReactiveValue<double> moneySoft = new(LimitSoft);
    [JsonProperty] private readonly ReactiveValue<int> moneyHard = new(amount => LimitHard(amount));
    [JsonProperty] private int sessionNumber = 1;

    // Null while empty, and so left out of the file: a build that knows nothing of it still reads every ordinary save whole.
    [JsonProperty] private List<RewardBase>? unclaimedRewards;

    public GlobalSlot()
    {
        Signal<ICurrency> softChanged = new(), hardChanged = new();
        OnChanged = new Dictionary<Tariff, Signal<ICurrency>>
        {
            [CurrencySoft.Tariff] = softChanged,
            [CurrencyHard.Tariff] = hardChanged,
        };
        moneySoft.OnChanged.AddListener(amount => softChanged.Raise(new CurrencySoft(amount)));
        moneyHard.OnChanged.AddListener(amount => hardChanged.Raise(new CurrencyHard(amount)));
    }

    public IReadOnlyDictionary<Tariff, Signal<ICurrency>> OnChanged { get; }

    public ReactiveValue<double> MoneySoft => moneySoft;

    public ReactiveValue<int> MoneyHard => moneyHard;

    public int SessionNumber => sessionNumber;

    public Signal<ICurrency>? OnCurrencyChanged(Tariff tariff) => OnChanged.GetValueOrDefault(tariff);

    /// <summary>
    /// Keeps rewards that are the player's from the moment they are paid for or earned until they are granted. Call it in the
    /// frame of the payment, and <see cref="RemoveUnclaimed"/> in the frame of the grant: the save then has both or neither.
    /// </summary>
    public void AddUnclaimed(IEnumerable<RewardBase> rewards)
    {
        (unclaimedRewards ??= []).AddRange(rewards);
        SetDirty();
    }

    public void RemoveUnclaimed(RewardBase reward)
    {
        if (unclaimedRewards?.Remove(reward) != true)
            return;
        if (unclaimedRewards.Count == 0)
            unclaimedRewards = null;
        SetDirty();
    }

    /// <summary>Empties the list of rewards not yet granted, which are then to be granted in the same frame.</summary>
    public IReadOnlyList<RewardBase> TakeUnclaimed()
    {
        if (unclaimedRewards is not { } taken)
            return [];
        unclaimedRewards = null;
        SetDirty();
        return taken;
    }

    public bool CanPaySoft(double amount) => moneySoft.Value >= amount;

    public bool CanPayHard(int amount) => moneyHard.Value >= amount;

    public bool CanPay(ICurrency price) =>
        price.Tariff == CurrencySoft.Tariff
            ? CanPaySoft(price.Amount)
            : price.Tariff == CurrencyHard.Tariff && CanPayHard((int)price.Amount);

    public bool TryPaySoft(double amount)
    {
        if (!CanPaySoft(amount))
            return false;
        moneySoft.Value -= amount;
        return true;
    }

    public bool TryPayHard(int amount)
    {
        if (!CanPayHard(amount))
            return false;
        AddHard(-(long)amount);
        return true;
    }

    public bool TryPay(ICurrency price) =>
        price.Tariff == CurrencySoft.Tariff
            ? TryPaySoft(price.Amount)
            : price.Tariff == CurrencyHard.Tariff && TryPayHard((int)price.Amount);

    public void Add(ICurrency currency)
    {
        if (currency.Tariff == CurrencySoft.Tariff && !double.IsNaN(currency.Amount))
            moneySoft.Value += currency.Amount;
        else if (currency.Tariff == CurrencyHard.Tariff)
            AddHard((int)currency.Amount);
    }

    private static double LimitSoft(double amount) => amount > 0 ? Math.Min(amount, double.MaxValue) : 0;

    private static int LimitHard(long amount) => (int)Math.Clamp(amount, 0, MaxHard);

    private void AddHard(long amount) => moneyHard.Value = LimitHard(moneyHard.Value + amount);

    [OnDeserialized]
    private void Reinit(StreamingContext context)
    {
        // Loading bypasses the wallets' limits.
        moneySoft.Value = LimitSoft(moneySoft.Value);
        moneyHard.Value = LimitHard(moneyHard.Value);
        sessionNumber = SaveRepair.Count(sessionNumber, min: 1) + 1;
        unclaimedRewards?.RemoveAll(reward => !reward.IsIntact);
        if (unclaimedRewards?.Count == 0)
            unclaimedRewards = null;
    }
}
