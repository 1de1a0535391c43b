/*
 * Forwards payments and earnings to the saved GlobalSlot, so a subclass supplies nothing but its
 * tariff.
 */
using Core.Progress;
using Core.Trade;
using Data;

namespace Game.Trade;

/// <summary>A trader of money that the global slot holds.</summary>
public abstract class WalletTrader(Tariff tariff) : ITrader
{
    public Tariff Tariff => tariff;

    /// <summary>
    /// A tariff without a wallet fails here with its name, as soon as somebody asks for the signal.
    /// </summary>
    public Signal<ICurrency> OnChanged =>
        Wallets.OnCurrencyChanged(tariff) ?? throw new InvalidOperationException($"There is no {tariff} wallet.");

    private static GlobalSlot Wallets => Progress.Instance.Get<GlobalSlot>();

    public bool CanPay(ICurrency price) => Wallets.CanPay(price);

    public void Earn(ICurrency price) => Wallets.Add(price);

    /// <summary>
    /// Settles within the call, unlike a video payment, whose result arrives later.
    /// </summary>
    public void Pay(ICurrency price, TradeReactionBuilder reaction) => reaction.Result = Wallets.TryPay(price);
}
