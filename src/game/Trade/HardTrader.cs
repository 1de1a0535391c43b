using Core.Trade;

namespace Game.Trade;

/// <summary>Pays and earns the premium money.</summary>
public sealed class HardTrader() : WalletTrader(CurrencyHard.Tariff);
