using Core.Trade;

namespace UI.Trade;

/// <summary>What something on sale tells the views of its states.</summary>
public interface IStateButtonsInfo
{
    /// <summary>The text key of the buy labels.</summary>
    string BuyTittleId { get; }

    ICurrency? Price { get; }

    /// <summary>Runs after a successful payment.</summary>
    Action? OnAvailableButtonClick { get; }

    /// <summary>Forces the buy button on or off.</summary>
    Signal<bool> OnAvailableChangeButtonInteractable { get; }

    Action? OnDoneButtonClick { get; }

    Signal<float>? ProgressUpdateEvent { get; }

    /// <summary>Asks for a report of the current progress.</summary>
    void ProgressInit();
}
