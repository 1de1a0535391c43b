/*
 * Looks up the trader of a price by its tariff and hands the work on to it. Init fills both
 * dictionaries from the public arrays, so before it runs no trader or prototype is found. TraderOf
 * gives null for a null, blank, free or unregistered tariff, and CanPay and Pay then fall back on
 * IsFree.
 */
using Brimlock.Helpers.Singletons;
using Core.Initialization;

namespace Core.Trade;

/// <summary>Routes every payment and earning to the trader of its tariff. A free price needs no trader.</summary>
public sealed class TradeController : SingletonBehaviour<TradeController>, IInit, IInitIndicator
{
    public ITrader[] traders = [];

    /// <summary>One prototype for each tariff.</summary>
    public ICurrency[] currencies = [];

    public string[] tariffs = [];

    private readonly Dictionary<Tariff, ITrader> tariffedTraders = [];
    private readonly Dictionary<Tariff, ICurrency> tariffedCurrency = [];

    public override bool Destroyable => true;

    public bool IsInitialized { get; private set; }

    public Signal OnInitialized { get; } = new();

    public IEnumerable<Tariff> Tariffs => tariffs.Select(name => new Tariff(name));

    public void Init()
    {
        // Clearing first lets Init run again after the arrays change; of two traders with one
        // tariff, the later wins.
        tariffedTraders.Clear();
        foreach (var trader in traders)
            tariffedTraders[trader.Tariff] = trader;

        tariffedCurrency.Clear();
        foreach (var currency in currencies)
            tariffedCurrency[currency.Tariff] = currency;

        IsInitialized = true;
        OnInitialized.Raise();
    }

    public ICurrency? GetCurrency(Tariff tariff) => tariffedCurrency.GetValueOrDefault(tariff);

    public Signal<ICurrency>? GetOnCurrencyChanged(ICurrency? currency) => TraderOf(currency)?.OnChanged;

    /// <summary>
    /// A trader's refusal stands, because the fallback applies only when there is no trader.
    /// </summary>
    public bool CanPay(ICurrency? price) => price != null && (TraderOf(price)?.CanPay(price) ?? IsFree(price));

    public void Earn(ICurrency? earning)
    {
        if (earning != null)
            TraderOf(earning)?.Earn(earning);
    }

    public TradeReactionBuilder Pay(ICurrency? price)
    {
        var reaction = new TradeReactionBuilder();
        // Without a trader the result is set before the return: true for a free price, false for a
        // null or unknown one. Callbacks attached afterwards still run.
        if (price != null && TraderOf(price) is { } trader)
            trader.Pay(price, reaction);
        else
            reaction.Result = IsFree(price);
        return reaction;
    }

    private static bool IsFree(ICurrency? price) => price?.Tariff == CurrencyFree.Tariff;

    private ITrader? TraderOf(ICurrency? price) =>
        price != null && price.Tariff && !IsFree(price) ? tariffedTraders.GetValueOrDefault(price.Tariff) : null;
}
