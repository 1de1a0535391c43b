/*
 * Builds the upgrade list of the home menu and its badge, and leaves the filling of the rows to
 * MenuSectionPrinter and UpgradeItemView. List gives the printer two templates, UpgradeRow for an
 * item and Inscription for a line of text. UpgradeRow lays out the parts, hands most of them to
 * the view and keeps back those that depend on the current offer. Its local ShowOffer works these
 * out afresh from the row's property each time the view updates or the soft money changes, so no
 * offer is stored between calls.
 */
using Brimlock.Localization;
using Common.UI;
using Core.Progress;
using Data;
using Engine.Text;
using Engine.UI;
using UI.Upgrades;
using static Content.Kit.Pieces;
using static Content.Screens.PropertyLooks;

namespace Content.Screens;

/// <summary>The list of printer upgrades in the home menu.</summary>
public static class UpgradesScreen
{
    private const float RowHeight = 138f;
    private const float TileSize = 100f;
    private const float MedalSize = 48f;
    private const float CostWidth = 236f;
    private const float ButtonWidth = 216f;
    private const float CheckSize = 30f;

    /// <summary>
    /// Both background colours given to the view are white and differ only in opacity, which leaves
    /// the hue to the tint that ShowOffer puts on the tile.
    /// </summary>
    private static readonly Color NotUpgraded = Color.White with { A = 0.8f };
    private static readonly TextLook Small = Theme.Tag with { Size = 28f };
    private static readonly TextLook OnMedal = Theme.Tag.Centered with { Size = 22f };

    public static SceneObject List()
    {
        // The column carries the printer and is also the place where the printer puts its items,
        // so this gap and padding shape the finished list.
        var list = Column().Gap(Theme.Snug).Pad(new Padding(Theme.Gap, 0f, Theme.Gap, Theme.Gap));
        return list.With(new MenuSectionPrinter
        {
            itemViewTemplate = new(UpgradeRow),
            upgradeAllInscreptionTemplate = new Template<LocalizeText>(Inscription),
            itemsPlace = list.UIRect,
        }).SceneObject;
    }

    /// <summary>Counts the upgrades that can be bought right now.</summary>
    public static SceneObject Badge() => Widgets.Badge(out var badge).Also(new UpgradeNotifier { missNote = badge });

    private static LocalizeText Inscription()
    {
        // Localized returns the scene object and passes its text component out. The template is
        // typed by the component, so that is what must be returned.
        Localized(out var text, Theme.Caption.Centered.Wrapping, "Upgrades_MoreToCome");
        return text;
    }

    private static UpgradeItemView UpgradeRow()
    {
        var tile = Box().Add(new RoundedRect { radius = [Theme.SmallRadius] });
        var medal = Box(Ring(out var circle).Fill(new Padding(Theme.Tight / 2f)), Text(out var quality, OnMedal))
            .On(Theme.Paper, Theme.FullRadius).Size(MedalSize).Pin(Corner.BottomRight, -Theme.Snug, -Theme.Tight);
        var steps = Row(
                Bar(out var bar, Theme.Action).Grow(),
                Text(out var count, Small.In(Theme.Muted)),
                Icon("Check", Theme.Confirm).Size(CheckSize).As(out var check))
            .Gap(Theme.Tight).Aligned(Align.Start, Align.Center);
        // This is only the look of a button. The tap is taken by the whole card, whose button the
        // view receives as its upgrade button, so ShowOffer has to colour the face itself.
        var face = ButtonFace(out var action, Theme.Confirm, "Upgrades_Upgrade")
            .Size(ButtonWidth, Theme.SmallButtonHeight).Named("Upgrade");

        var row = Card(
                Row(
                    Box(tile.SceneObject, Picture(out var icon).Fill(new Padding(Theme.Snug)), medal).Size(TileSize),
                    Column(
                        Localized(out var title, Theme.Strong),
                        Text(out var grade, Theme.Caption),
                        Localized("Upgrades_NotInstalled", Theme.Caption).As(out var unowned)).Gap(0f).Grow(),
                    Column(Text(out var price, Theme.Strong).Named("Price"), steps.Named("Steps")).Gap(0f).Width(CostWidth),
                    face),
                Theme.Snug)
            .Gap(Theme.Gap).Aligned(Align.Start, Align.Center).Height(RowHeight)
            .Tappable(out var button)
            .With(new UpgradeItemView
            {
                icon = icon,
                title = title,
                grade = grade,
                upgrade = button,
                coloredCircle = circle,
                qualityLevelText = quality,
                unownedHint = unowned.Require<RichLabel>(),
                ownedObjects = [grade.SceneObject],
                levelProgress = bar,
                progressFillText = count,
                progressFill = bar.TargetGraphic,
                progressFillColorAtFull = Theme.Confirm,
                iconAtFull = check,
                availableParts = medal,
                backgroundIcon = tile,
                avilableBackgroundColor = Color.White,
                notAvailableBackgroundColor = NotUpgraded,
            });
        row.OnUpdatedUI.Wire(ShowOffer);
        // Whether the offer can be paid for depends on the balance, so the row must also be
        // redrawn when only the money has changed.
        row.Listen(Progress.Instance.Get<GlobalSlot>().MoneySoft.OnChanged, ShowOffer);
        return row;

        void ShowOffer()
        {
            var offer = UpgradeOffer.Of(row.Property);
            tile.UIRect.Tint = AccentOf(offer.Property);
            steps.IsActive = offer.AsksForSteps();
            price.Text = offer.IsTopLevel ? "" : Coins(offer.Price);
            // The price colour follows HasMoney alone, while the colours of the button below
            // follow CanBuy.
            price.Color = offer.HasMoney ? Theme.Ink : Theme.Muted;
            // The top level is tested first, since an upgrade at its top level would otherwise
            // read as one that can still be upgraded. Below the top, an owned one reads
            // Upgrades_Upgrade and one not yet owned Upgrades_Install.
            action.ID = offer.IsTopLevel ? "Upgrades_Top" : offer.State.IsOwned ? "Upgrades_Upgrade" : "Upgrades_Install";
            (face.Require<Graphic>().Color, action.SceneObject.Require<Graphic>().Color) =
                offer.CanBuy ? (Theme.Confirm, Theme.Paper) : (Theme.Backdrop, Theme.Muted);
        }
    }
}
