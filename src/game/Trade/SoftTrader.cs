using Core.Trade;

namespace Game.Trade;

/// <summary>Pays and earns the main money.</summary>
public sealed class SoftTrader() : WalletTrader(CurrencySoft.Tariff);
