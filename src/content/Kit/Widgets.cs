using Core.Trade;
using Engine.UI;
using UI.Indicators;
using UI.Trade;
using static Content.Kit.Pieces;

namespace Content.Kit;

/// <summary>Pieces that bring a part of the game's logic with them.</summary>
public static class Widgets
{
    /// <summary>A button that pays. The text of its key shows the price as {0}.</summary>
    public static SceneObject PayButton(out TradeButton trade, Color color, string key, ICurrency? price = null) =>
        PushButton(out var button, color, Localized(out var label, Theme.OnButton, key))
            .Named(key)
            .Also(trade = new TradeButton { button = button, priceLabel = label, price = price })
            .Also(new VideoWatch(trade));

    /// <summary>A red count, hidden until its source reports one. Pin it by its centre, which it grows from.</summary>
    public static SceneObject Badge(out MissNote badge)
    {
        var disc = Box(Text(out var count, Theme.Tag.In(Theme.Paper).Centered)).On(Theme.Alert, Theme.FullRadius).Named("Badge");
        disc.Transform.LocalScale = Vector3.Zero;
        return Box(disc.Also(badge = new MissNote { countLabel = count })).Size(Theme.BadgeSize);
    }
}
