namespace Bench.Pace;

/// <summary>A kind of entry in a player's diary.</summary>
public enum Moment
{
    Print,
    Sale,
    Item,
    ItemLevel,
    PrinterLevel,
    Order,
    AllOnOffer,

    /// <summary>Every item is owned and every order rewarded.</summary>
    End,
}
