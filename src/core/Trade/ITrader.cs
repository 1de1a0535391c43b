namespace Core.Trade;

/// <summary>The wallet of one tariff.</summary>
public interface ITrader
{
    Tariff Tariff { get; }

    /// <summary>Raised when the balance changes.</summary>
    Signal<ICurrency> OnChanged { get; }

    bool CanPay(ICurrency price);

    void Earn(ICurrency price);

    /// <summary>Starts a payment, and sets the reaction's result at once or later.</summary>
    void Pay(ICurrency price, TradeReactionBuilder reaction);
}
