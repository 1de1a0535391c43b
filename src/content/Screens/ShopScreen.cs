/*
 * Builds the shop menu: a drawer that scrolls over a row of offer cards and a column of chests.
 * Menu leaves both sections empty and gives ShopSection the places and the templates, Chest and
 * OfferCard, to fill them with. Each of those adds a listener that sets its picture when its
 * content is shown. Both get their price buttons from BuyButton, which stacks one button per
 * tariff in the same spot, and their clocks from Countdown.
 */
using Brimlock.Localization;
using Content.Art;
using Core.Trade;
using Data;
using Data.Quests;
using Engine.Text;
using Engine.UI;
using UI.Modals;
using UI.Shop;
using UI.Trade;
using static Content.Kit.Frames;
using static Content.Kit.Pieces;

namespace Content.Screens;

/// <summary>The shop menu: a row of cards over a list of chests.</summary>
public static class ShopScreen
{
    private const float DrawerHeight = 1140f;
    private const float HeadingHeight = 60f;
    private const float ChestHeight = 184f;
    private const float ChestPictureSize = 146f;
    private const float ChestButtonWidth = 310f;
    private const float CardHeight = 362f;
    private const float CardPictureSize = 116f;
    private const float TimerWidth = 176f;
    private const float TimerHeight = 40f;
    private const float SymbolSize = 32f;

    private static readonly TextLook Small = Theme.Caption with { Size = 30f };
    /// <summary>
    /// Four fifths paper, so a pale gem tint. It backs a card whose reward isn't a printer
    /// property, or that has no reward.
    /// </summary>
    private static readonly Color MoneyTile = Color.Lerp(Theme.Gem, Theme.Paper, 0.8f);

    public static void Register(ContentCatalog content) => content.AddMenu(Menus.Shop, Menu);

    /// <summary>
    /// The notifier sits on the badge's own object and gets the badge itself to work with.
    /// </summary>
    public static SceneObject Badge() => Widgets.Badge(out var badge).Also(new ShopNotifier { missNote = badge });

    private static MenuModal Menu()
    {
        // The rows for cards and chests are built empty; only the headings are fixed content.
        // Cards keep a set height, while the column of chests grows with what is put in it.
        var goods = Column(
                Heading("Shop_Cards"),
                Row().Height(CardHeight).As(out var cards),
                Heading("Shop_Chests"),
                Column().Gap(Theme.Snug).As(out var chests))
            .Pad(Theme.Gap)
            .With(new ShopSection
            {
                chestViewTemplate = new(Chest),
                chestsSection = chests.Transform,
                chestCardViewTemplate = new(OfferCard),
                chestCardsSection = cards.Transform,
            });
        return Drawer(DrawerHeight, Scroller(goods.SceneObject))
            .Also(new AdPlace(Menus.Shop))
            .AsMenu(new MenuModal());
    }

    /// <summary>
    /// Each heading needs two texts, the second found by adding a suffix: Shop_Cards also looks up
    /// Shop_Cards_Hint.
    /// </summary>
    private static SceneObject Heading(string key) =>
        Row(Localized(key, Theme.Heading), Localized(key + "_Hint", Small.RightAligned).Grow())
            .Gap(Theme.Gap).Pad(Theme.Snug, 0f).Height(HeadingHeight);

    private static ChestView Chest()
    {
        var view = Card(
                Row(
                    Box(Picture(out var picture).Fill(new Padding(Theme.Tight)))
                        .Size(ChestPictureSize).On(Theme.Halo, Theme.SmallRadius),
                    Column(Localized(out var title, Theme.Strong), Localized(out var description, Small.Wrapping)).Gap(0f).Grow(),
                    Column(BuyButton(out var state).Width(ChestButtonWidth), Countdown(out var timer))
                        .Aligned(Align.Center, Align.Center)),
                Theme.Snug)
            .Gap(Theme.Gap).Aligned(Align.Start, Align.Center).Height(ChestHeight)
            .With(new ChestView { tittle = title, description = description, stateView = state, timer = timer });
        // ChestView isn't given the picture, so it is set here. The icon is found by the chest's
        // name, which means that a new chest needs an icon under that same name.
        view.OnChestShown.AddListener(chest => picture.Sprite = Icons.Get(chest.Name));
        return view;
    }

    /// <summary>
    /// The card has a state of its own for a bought offer: the sold sign lies in the same box as
    /// the price buttons, and the listener shows one or the other.
    /// </summary>
    private static ChestCardView OfferCard()
    {
        // Kept in a variable because the listener changes both its colour and its greyness.
        var tile = Box(Picture(out var picture).Fill(new Padding(Theme.Snug)))
            .Size(CardPictureSize).On(Theme.Track, Theme.SmallRadius);
        var sold = Row(
                Icon("Check", Theme.Confirm).Size(SymbolSize),
                Localized("Shop_Bought", Theme.OnSmallButton.In(Theme.Confirm)))
            .Aligned(Align.Center, Align.Center).On(Theme.Backdrop).Hidden();
        var view = Card(
                Column(
                    Row(tile).Centered(),
                    Localized(out var title, Theme.Tag.Centered, "Shop_NoOffer").Grow(),
                    Box(BuyButton(out var state).As(out var buy), sold).Height(Theme.SmallButtonHeight),
                    Row(Countdown(out var timer)).Centered()),
                Theme.Snug)
            .Grow()
            .With(new ChestCardView { tittle = title, stateView = state, timer = timer });
        // Gives the card a face before the first offer arrives, to go with the Shop_NoOffer title.
        picture.Sprite = Icons.Get("Card");
        // Sets the whole look from the two arguments, so a card that was sold turns back to normal
        // with its next offer. A bought offer hides the buttons, shows the sold sign and greys the
        // tile fully.
        view.OnOfferShown.AddListener((reward, isBought) =>
        {
            // A missing reward, or one without a sprite, falls back to the plain card. The type
            // test below also fails for null, so an empty card gets the money tile.
            picture.Sprite = reward?.Sprite ?? Icons.Get("Card");
            tile.Require<Graphic>().Color =
                reward is RewardPrinterProperty parts ? PropertyLooks.AccentOf(parts.Reward.Upgrade) : MoneyTile;
            (buy.IsActive, sold.IsActive, tile.UIRect.Greyness) = (!isBought, isBought, isBought ? 1f : 0f);
        });
        return view;
    }

    /// <summary>The clock hangs under the label, to come and go with it.</summary>
    private static SceneObject Countdown(out RichLabel timer)
    {
        var label = Text(out timer, Small.RightAligned).Size(TimerWidth, TimerHeight).Named("Timer");
        // Being a child of the label, the clock needs no switch of its own. It is pinned left
        // while the digits are aligned right, which keeps the two apart.
        Icon("Time", Theme.Muted).Size(SymbolSize).Pin(Corner.Left, Theme.Tight).Transform.SetParent(label.Transform);
        return label;
    }

    /// <summary>A button for each tariff, in one place.</summary>
    private static SceneObject BuyButton(out StateSectionView state)
    {
        // Coins and gems carry a verb before the price. The video button has none, so its price
        // text has to say everything.
        var coins = PriceButton(Theme.Confirm, Verb(out var forCoins));
        var gems = PriceButton(Theme.Confirm, Verb(out var forGems));
        var video = PriceButton(Theme.Action);
        // Each tariff's key must lead to the button made for it. The two verbs go in as
        // buyTittles, so a new button with a verb has to be added to both lists.
        var buttons = new AvailableSalableStateCollection
        {
            views = new() { [CurrencySoft.Tariff] = coins, [CurrencyHard.Tariff] = gems, [CurrencyAds.Tariff] = video },
            buyTittles = [forCoins, forGems],
        };
        // The buttons overlap in one box and each starts hidden, so one has to be switched on for
        // a price to show. Only the Available state has a view here.
        return Box(coins.SceneObject, gems.SceneObject, video.SceneObject).Height(Theme.SmallButtonHeight)
            .Also(buttons)
            .Also(state = new StateSectionView { stateViews = new() { [QuestState.Available] = buttons } });

        static SceneObject Verb(out LocalizeText verb) => Localized(out verb, Theme.OnSmallButton, "Buy");
    }

    /// <summary>
    /// The words come first and the price text is added after them, so the price stands last in the
    /// row. With no words the button holds the price alone.
    /// </summary>
    private static AvailableSalableStateView PriceButton(Color color, params ReadOnlySpan<SceneObject> words) =>
        PushButton(out var button, color, [.. words, Text(out var price, Theme.OnSmallButton)])
            .Gap(Theme.Tight).Named("Pay").Hidden()
            .Add(new AvailableSalableStateView { button = button, rewardText = price });
}
