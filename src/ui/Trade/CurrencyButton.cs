using Core.Trade;
using Engine.Text;
using Engine.UI;

namespace UI.Trade;

/// <summary>A price label with a button that pays nothing by itself.</summary>
public sealed class CurrencyButton : SceneComponent
{
    public Label? price;
    public Button? button;

    public Button? Button => button ??= SceneObject.Get<Button>();

    public void SetPrice(ICurrency currency) => price?.Text = currency.AmountFormatted;
}
