/*
 * Fills a pop-up from one boost and shows a button only for a tariff that the boost is priced in;
 * a paid press makes BoostsController activate the boost under that button's own tariff.
 */
using Brimlock.Localization;
using Core.Boosts;
using Engine.UI;

namespace UI.PopUps;

/// <summary>Offers a boost, with a button for each tariff that it has a price in.</summary>
public sealed class BoostPopUp : PopUp<Boost>
{
    public Image? icon;
    public LocalizeText? title;
    public LocalizeText? body;
    public TariffButtonsDictionary buttons = [];

    public override void Init(Boost boost)
    {
        icon?.Sprite = boost.Icon;
        title?.ID = boost.LocalizationId + "_Title";
        body?.ID = boost.LocalizationId + "_Description";
        foreach (var (tariff, button) in buttons)
        {
            // If a boost lists the same tariff twice, the last price wins. No match gives null,
            // which hides the button.
            var price = boost.Prices.LastOrDefault(each => each.Tariff == tariff);
            button.SceneObject.IsActive = price != null;
            if (price == null)
                continue;

            button.Price = price;
            button.OnBought.AddListener((_, isPaid) =>
            {
                if (isPaid)
                    BoostsController.Instance.Activate(boost, tariff);
            });
        }
    }
}
