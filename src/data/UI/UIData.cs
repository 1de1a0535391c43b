/*
 * Looks up the icon of a tariff; without an entry the lookup gives false, and RewardCurrency then
 * has no picture.
 */
using System.Diagnostics.CodeAnalysis;
using Brimlock.Helpers.Singletons;
using Core.Trade;
using Engine.Rendering;

namespace Data.UI;

/// <summary>The pictures that rewards show for money.</summary>
public sealed class UIData : SingletonAsset<UIData>
{
    public Dictionary<Tariff, Sprite> currencyIcons = [];

    public bool TryGetCurrencyIcon(Tariff tariff, [NotNullWhen(true)] out Sprite? icon) =>
        currencyIcons.TryGetValue(tariff, out icon);
}
