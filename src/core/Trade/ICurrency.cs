namespace Core.Trade;

/// <summary>An amount of one kind of money: a price, an earning or a balance.</summary>
public interface ICurrency
{
    Tariff Tariff { get; }

    double Amount { get; set; }

    /// <summary>Rich text in the style named after the tariff.</summary>
    string AmountFormatted { get; }
}
