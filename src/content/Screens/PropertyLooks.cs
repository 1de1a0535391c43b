using Core.Trade;
using Data.Printer;
using Engine.UI;
using UI.Upgrades;
using static Content.Kit.Pieces;

namespace Content.Screens;

/// <summary>What the upgrade rows and the property modal draw alike.</summary>
internal static class PropertyLooks
{
    private static readonly Color[] Accents = [Theme.Coin, Theme.Heat, Theme.Gem, Theme.Action, Theme.Confirm, Theme.Alert];

    public static Color AccentOf(PrinterProperty property) => Accents[(int)property % Accents.Length];

    public static string Coins(double amount) => new CurrencySoft(amount).AmountFormatted;

    /// <summary>Whether there is a bar of steps to show: the first levels ask for none.</summary>
    public static bool AsksForSteps(this UpgradeOffer offer) => offer is { Steps: > 0, IsTopLevel: false };

    /// <summary>A ring that fills clockwise over a pale track.</summary>
    public static SceneObject Ring(out Image fill) =>
        Box(Box().Also(fill = new Image { Sprite = DiscSprite.Ring }))
            .Also(new Image { Sprite = DiscSprite.Ring, Color = Theme.Track });
}
