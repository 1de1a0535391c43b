using Brimlock.Localization;
using Core.Trade;

namespace UI.Trade;

/// <summary>One buy button per tariff, of which it shows the one that the goods are priced in.</summary>
public sealed class AvailableSalableStateCollection : SalableStateView
{
    public required TariffInfoViewsDictionary views;
    public List<LocalizeText> buyTittles = [];

    private Tariff tariff;

    public TariffInfoViewsDictionary Views => views;

    // Goods without a price have no button, while a tariff that the template forgot is an error.
    private SalableStateView? view => tariff ? views[tariff] : null;

    public override void Init(IStateButtonsInfo info)
    {
        tariff = info.Price?.Tariff ?? Tariff.None;
        foreach (var title in buyTittles)
            title.ID = info.BuyTittleId;
        view?.Init(info);
        SetActive(true);
    }

    public override void SetActive(bool value)
    {
        foreach (var (viewTariff, tariffView) in views)
            tariffView.SetActive(value && viewTariff == tariff);
    }

    public override void Interactable(bool value) => view?.Interactable(value);

    public override void BlockInteractable(bool value) => view?.BlockInteractable(value);
}
