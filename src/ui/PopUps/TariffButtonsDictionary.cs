using Core.Trade;
using UI.Trade;

namespace UI.PopUps;

/// <summary>The button that pays in each tariff.</summary>
public sealed class TariffButtonsDictionary : SerializedDictionary<Tariff, TradeButton>;
