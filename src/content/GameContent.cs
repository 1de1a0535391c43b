/*
 * Composes the game's catalogue by passing one ContentCatalog through the Register method of each
 * area: core services, texts, screens, publishing, balance and scenes. A new screen or table with
 * its own Register has to be called from here to become part of the game.
 */
using Content.Art;
using Content.Balance;
using Content.Framework;
using Content.Publishing;
using Content.Scenes;
using Content.Screens;
using Content.Texts;

namespace Content;

/// <summary>The whole game, as either host takes it.</summary>
public static class GameContent
{
    /// <summary>
    /// Keeps no copy: each call fills and returns a new catalogue.
    /// </summary>
    public static ContentCatalog Create()
    {
        var content = new ContentCatalog();
        FrameworkContent.Register(content);
        TextTables.Register(content);
        TextStyles.Register(content);
        MessageScreen.Register(content);
        NewItemScreen.Register(content);
        ItemUpgradeScreen.Register(content);
        RewardScreen.Register(content);
        BoostScreen.Register(content);
        PrinterScreen.Register(content);
        PropertyScreen.Register(content);
        BundlesScreen.Register(content);
        ShopScreen.Register(content);
        QuestsScreen.Register(content);
        QuestScreen.Register(content);
        CornerScreen.Register(content);
        PublishingContent.Register(content);
        BalanceContent.Register(content);
        LoadingScene.Register(content);
        WorkshopScene.Register(content);
        return content;
    }
}
