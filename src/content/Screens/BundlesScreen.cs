/*
 * Builds the collections menu and registers it under its menu key. Menu stacks the tabs, the
 * scrolling list and the queue strip in a drawer, then gives the tabs and the list to
 * MenuBundlesModal. Tab and ItemCard are factories for templates: they lay out blank pieces and
 * bind them to a view that fills them in. A card starts out locked and turns to its owned look
 * when its view reports a level, while a tab rewinds the list that all tabs share.
 */
using Core;
using Engine.UI;
using UI.Bundles;
using UI.Modals;
using static Content.Kit.Frames;
using static Content.Kit.Pieces;

namespace Content.Screens;

/// <summary>The collections menu: tabs, item cards, and a summary of the queue that the cards add to.</summary>
public static class BundlesScreen
{
    private const float DrawerHeight = 1180f;
    private const float TabHeight = 168f;
    private const float CardHeight = 272f;
    private const float PictureSize = 218f;
    private const float PrintWidth = 204f;
    private const float PrintHeight = 112f;
    private const float SymbolSize = 40f;
    private const float PadlockSize = 72f;
    private const float QueueHeight = 124f;
    private const float PlaceSize = 84f;
    /// <summary>
    /// Sets both the number of places in the row and the length of the image array given to
    /// QueueSummary.
    /// </summary>
    private const int PlacesShown = 5;

    private static readonly Color Silhouette = Theme.Ink with { A = 0.3f };
    private static readonly Color QueuePaper = Theme.Action.Lighter(0.85f);

    public static void Register(ContentCatalog content) => content.AddMenu(Menus.Bundles, Menu);

    private static MenuModal Menu()
    {
        var list = Scroller(Column().Gap(Theme.Snug).Pad(new Padding(Theme.Gap, 0f, Theme.Gap, Theme.Gap)).As(out var cards));
        // The list has to exist before the tabs, since each tab looks up its ScrollView to rewind
        // it. Add returns the new component, so `tabs` is the toggle group and not the row that
        // carries it.
        var tabs = Row(new Template<BundleTab>(() => Tab(list.Require<ScrollView>())).Build().SceneObject)
            .Pad(Theme.Gap, 0f).Height(TabHeight).Add<ToggleGroup>();
        // Lies centred over the list in the same box and starts hidden; BundleView holds it as
        // buttonOwn.
        var own = PushButton(out var ownButton, Theme.Action, "Bundles_Own").Pin(Corner.Center).Hidden();
        var view = Box(list, own).Grow()
            .With(new BundleView { buttonOwn = ownButton, bundleItemTemplate = new(ItemCard), contentTransform = cards.Transform });

        // The body grows and the queue strip does not, so the strip keeps its 124 at the bottom of
        // the drawer and the list takes up whatever height is left.
        var body = Column(tabs.SceneObject, view.SceneObject).Gap(Theme.Gap).Pad(new Padding(0f, Theme.Roomy, 0f, 0f)).Grow();
        return Drawer(DrawerHeight, Column(body, Queue()).Gap(0f))
            .AsMenu(new MenuBundlesModal { tabsGroup = tabs, bundleView = view });
    }

    private static BundleTab Tab(ScrollView list)
    {
        // The checked padding below is a copy of this one with another Top, so choosing a tab
        // shifts its content vertically and leaves the sides alone.
        var resting = new Padding(Theme.Tight, Theme.Snug, Theme.Tight, Theme.Snug);
        var toggle = new Toggle();
        var checkmark = Box().On(Theme.Action, lip: Theme.CardLip).Fill().Require<Graphic>();
        // Only the graphic is disabled. Its object stays active in the tab, and BundleTab gets the
        // graphic to switch.
        checkmark.Enabled = false;
        var tab = Column(checkmark.SceneObject, Picture(out var icon).Grow(), Localized(out var title, Theme.Tag.Centered))
            .Gap(0f).Pad(resting).Grow()
            .On(Theme.Paper, lip: Theme.CardLip)
            .Operated(toggle);

        // The colour depends on `selected`, so a tab that loses the choice goes back to dark text.
        // The rewind does not: the list is set to its top on either change, and no tab opens at
        // the scroll position of the one before.
        toggle.OnValueChanged.AddListener(selected =>
        {
            title.SceneObject.Require<Graphic>().Color = selected ? Theme.Paper : Theme.Ink;
            list.Offset = 0f;
        });
        return tab.With(new BundleTab
        {
            icon = icon,
            title = title,
            toggle = toggle,
            checkmark = checkmark,
            tabLayout = tab.Require<LayoutGroup>(),
            uncheckedPadding = resting,
            checkedPadding = resting with { Top = Theme.Tight },
        });
    }

    /// <summary>
    /// Two pairs of pieces exclude each other: `facts` against `missing`, for an owned or a locked
    /// item, and within the facts the level bar with the next level against `mastered`.
    /// </summary>
    private static BundleItemView ItemCard()
    {
        var nextLevel = Row(
                Localized("Bundles_Next", Theme.Caption),
                Text(out var nextIcon, Theme.Caption.In(Theme.Action)),
                Text(out var nextChange, Theme.Caption).Grow())
            .Gap(Theme.Tight);
        // The description repeats the icon that stands before it, twice.
        nextChange.HidesSprites = true;
        var levelBar = Row(Bar(out var bar, Theme.Action).Grow(), Text(out var prints, Theme.Tag.In(Theme.Muted)))
            .Aligned(Align.Start, Align.Center);
        var mastered = Row(Icon("Star", Theme.Coin).Size(SymbolSize), Localized("Bundles_Mastered", Theme.Tag.In(Theme.Confirm)))
            .Gap(Theme.Tight).Aligned(Align.Start, Align.Center).Hidden();
        var worth = Row(Text(out var cost, Theme.Strong), Text(out var time, Theme.Strong)).Gap(Theme.Roomy);
        var facts = Column(worth, levelBar, nextLevel, mastered).Gap(Theme.Tight / 2f);
        var missing = Column(
                Localized("Bundles_Locked", Theme.Caption),
                Localized(out var requirements, Theme.Tag.Wrapping, "Bundles_Missing"))
            .Gap(0f).Named("Missing");
        // The negative offsets push the padlock outwards, so that it overhangs the tile's corner
        // by Tight on both sides.
        var padlock = Box(Icon("Lock").Fill(new Padding(Theme.Snug)))
            .Size(PadlockSize).On(Theme.Ink, Theme.FullRadius).Pin(Corner.BottomRight, -Theme.Tight, -Theme.Tight).Named("Padlock");
        var tile = Box(Picture(out var icon).Fill(new Padding(Theme.Tight)), padlock)
            .Width(PictureSize).On(Theme.Backdrop, Theme.SmallRadius);
        // This is only the face of a button, and the `out` part is discarded. Taps are taken by
        // the whole card, which is made tappable below.
        var printFace = ButtonFace(out _, Theme.Action, "Bundles_Print").Size(PrintWidth, PrintHeight).Named("Print");

        // The card does not grey itself out when it is disabled, because ShowOwned colours the
        // plate, the icon and the title for that state.
        var card = Card(Row(
                tile,
                Column(Localized(out var title, Theme.Heading), facts, missing).Gap(Theme.Tight / 2f).Centered().Grow(),
                Column(printFace).Centered().As(out var print)))
            .Gap(Theme.Gap).Height(CardHeight)
            .Tappable(out var button, greysOut: false);

        var view = card.With(new BundleItemView
        {
            icon = icon,
            title = title,
            button = button,
            unavailableMenuObject = missing,
            unavailableMenuText = requirements,
            availableMenuObject = facts,
            costText = cost,
            timeText = time,
            experienceProgressbar = bar,
            nextUpgradeIconText = nextIcon,
            nextLevelChange = nextChange,
        });
        // Cards begin as locked, and the level event below is what makes one owned. The call
        // stands after the layout because ShowOwned reaches into pieces declared all over this
        // method.
        ShowOwned(false);
        // A null upgrade means that no further level is left: the bar and the next level give way
        // to the mastered line.
        view.OnLevelStepShown.AddListener((step, upgrade) =>
        {
            ShowOwned(true);
            levelBar.IsActive = nextLevel.IsActive = upgrade != null;
            mastered.IsActive = upgrade == null;
            // With step 3 of 10 the text is "3/" followed by the short form of 10. A null upgrade
            // counts as 0 here, which is not seen, since this text lies inside the level bar just
            // hidden.
            prints.Text = $"{step}/{((double)(upgrade?.StepsForUpgrade ?? 0)).ToPostfixNotation()}";
        });
        return view;

        // Everything that tells an owned card from a locked one is switched here by one flag. A
        // locked card cannot be tapped, loses its Print face, gains the padlock and shows its icon
        // as a silhouette.
        void ShowOwned(bool isOwned)
        {
            (button.Interactable, print.IsActive, padlock.IsActive) = (isOwned, isOwned, !isOwned);
            card.Require<Graphic>().Color = isOwned ? Theme.Paper : Theme.Track;
            icon.Color = isOwned ? Color.White : Silhouette;
            title.SceneObject.Require<Graphic>().Color = isOwned ? Theme.Ink : Theme.Muted;
        }
    }

    private static SceneObject Queue()
    {
        var latest = new Image[PlacesShown];
        // Place writes each picture into the array through its `out` argument. The spread runs the
        // query at once, so all five slots are filled before QueueSummary receives the array; a
        // query left lazy would hand over nulls.
        var places = Row([.. Enumerable.Range(0, PlacesShown).Select(index => Place(out latest[index]))])
            .Gap(Theme.Tight).Aligned(Align.Start, Align.Center);
        // The whole strip is one tap target leading to the Printer menu, and the arrow at its end
        // is just a sign of that.
        return Row(
                Column(
                    Localized(out var count, Theme.Strong, "QueueSummary_Count"),
                    Localized(out var advice, Theme.Caption, "QueueSummary_Empty")).Gap(0f).Grow(),
                places,
                Icon("ArrowRight", Theme.Action).Size(SymbolSize))
            .Aligned(Align.Start, Align.Center).Pad(Theme.Roomy, 0f).Height(QueueHeight)
            .On(QueuePaper, radius: 0f)
            .OnTap(() => MenuModal.Show(Menus.Printer))
            .With(new QueueSummary { count = count, advice = advice, latest = latest }).SceneObject;

        static SceneObject Place(out Image picture) => Box(Picture(out picture)).Size(PlaceSize).On(Theme.Paper, Theme.SmallRadius);
    }
}
