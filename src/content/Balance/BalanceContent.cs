/*
 * Gathers the balance tables into the catalogue, mostly as method groups, so that registering
 * builds none of those assets by itself. The boost goes in under an explicit path instead,
 * "Core/Boosts/SpeedRate", whose last part comes from ShopTable.TurboName.
 */
using Content.Art;
using Content.Workshop.Machine;
using Core.Boosts;
using Core.Trade;
using Data.Quests;
using Data.UI;

namespace Content.Balance;

/// <summary>The data assets that the game's rules run on.</summary>
public static class BalanceContent
{
    public static void Register(ContentCatalog content) => content
        .AddAsset(PrinterTable.Balance)
        .AddAsset(PrinterModel.Skins)
        .AddAsset(ItemTable.Catalogue)
        .AddAsset(OrderTable.Customers)
        .AddAsset(() => new QuestsInfo())
        .AddAsset(ShopTable.Shop)
        .AddAsset(ShopTable.Gifts)
        .Add($"Core/Boosts/{ShopTable.TurboName}", ShopTable.Turbo)
        .AddAsset(CurrencyIcons);

    /// <summary>
    /// The braces without "new" fill the dictionary that UIData already holds, keyed by each
    /// currency's tariff.
    /// </summary>
    private static UIData CurrencyIcons() => new()
    {
        currencyIcons =
        {
            [CurrencySoft.Tariff] = Icons.Get("Coin"),
            [CurrencyHard.Tariff] = Icons.Get("Gem"),
            [CurrencyAds.Tariff] = Icons.Get("Video"),
            [CurrencyFree.Tariff] = Icons.Get("Gift"),
            [CurrencyToken.Tariff] = Icons.Get("Token"),
        },
    };
}
