/*
 * Binds the base counter to the soft or hard balance of GlobalSlot. The first frame starts a wait
 * for Progress, and Init then gives the base its value and subscription.
 */
using Core.Initialization;
using Core.Progress;
using Data;

namespace UI.Indicators;

/// <summary>The counter of one of the player's wallets.</summary>
public sealed class MoneyIndicator : NumberIndicatorBase
{
    public Currency currency;

    private GlobalSlot? wallets;

    public enum Currency
    {
        Soft,
        Hard,
    }

    protected override bool UseExpScale => currency == Currency.Soft;

    protected override double? WatchedAmount => currency == Currency.Soft ? wallets?.MoneySoft.Value : wallets?.MoneyHard.Value;

    protected override void OnFirstFrame() => StartAsync().Forget();

    private async Task StartAsync()
    {
        wallets = (await this.GetAsync<Progress>()).Get<GlobalSlot>();
        if (currency == Currency.Soft)
        {
            Init(wallets.MoneySoft.Value, wallets.MoneySoft.OnChanged);
            return;
        }

        var hard = wallets.MoneyHard;
        Subscription? adapter = null;
        // The base knows only its own listener, so the wrapping subscription is kept in adapter,
        // replaced on each subscribe and disposed on unsubscribe.
        Init(hard.Value, listener => adapter = hard.OnChanged.Subscribe(amount => listener(amount)), _ => adapter?.Dispose());
    }
}
