/*
 * Builds the dialog for upgrading or installing one printer property. Dialog makes the pieces
 * first, hands them to PrinterPropertyModal as fields, and then listens to OnUpdatedUI to set what
 * depends on the current offer: colour, visible rows, advice and button label. Obstacles turns the
 * offer into the advice lines, and the accent colour, step test and coin format come from
 * PropertyLooks, which the upgrade rows share.
 */
using Brimlock.Localization;
using Engine.UI;
using UI.Modals;
using UI.Upgrades;
using static Content.Kit.Frames;
using static Content.Kit.Pieces;
using static Content.Screens.PropertyLooks;

namespace Content.Screens;

/// <summary>The dialog of one printer property: what its next level brings, what it costs and what is still missing.</summary>
public static class PropertyScreen
{
    private const float EmblemSize = 260f;
    private const float RingSize = 40f;

    public static void Register(ContentCatalog content) => content.AddTemplate(Dialog);

    private static PrinterPropertyModal Dialog()
    {
        // The picture is inset by as much as the plate's corner radius, which keeps it clear of
        // the rounded corners. The plate's colour here is only a start, replaced at each update.
        var emblem = Box(Picture(out var icon).Fill(new Padding(Theme.LargeRadius)))
            .Size(EmblemSize).On(Theme.Action, Theme.LargeRadius);
        var quality = Row(
                Ring(out var circle).Size(RingSize),
                Localized(out var prefix, Theme.Body, "PrinterQuality0"),
                Text(out var qualityLevel, Theme.Body))
            .Gap(Theme.Tight).Aligned(Align.Center, Align.Center);
        var steps = Row(
                Localized("Property_Parts", Theme.Strong),
                Bar(out var bar, Theme.Action).Grow(),
                Text(out var count, Theme.Strong))
            .Gap(Theme.Gap).Aligned(Align.Start, Align.Center).Named("Steps");
        var note = Column(Text(out var advice, Theme.Caption.In(Theme.Ink).Centered.Wrapping))
            .Pad(Theme.Gap).On(Theme.Halo).Named("Advice");

        var card = DialogCard(
            Column(
                Localized(out var title, Theme.Title.Centered),
                Text(out var grade, Theme.Heading.In(Theme.Action).Centered),
                Localized("Upgrades_NotInstalled", Theme.Heading.In(Theme.Muted).Centered).As(out var unowned))
                .Gap(0f).Pad(Theme.LargeRadius, 0f),
            Row(emblem).Centered(),
            quality,
            Column(Text(out var info, Theme.Body.Centered.Wrapping)).Pad(Theme.Gap).On(Theme.Backdrop).Named("Info"),
            steps,
            note,
            Widgets.PayButton(out var trade, Theme.Confirm, "Property_Upgrade").Named("Buy"));
        // The grade line and the quality row go in as the pieces of an owned property, and the
        // not-installed line as the hint for one that isn't owned.
        var modal = new PrinterPropertyModal
        {
            icon = icon,
            prefixTitle = prefix,
            title = title,
            grade = grade,
            levelProgressText = count,
            upgradeInfo = info,
            levelProgress = bar,
            upgrade = trade,
            coloredCircle = circle,
            qualityLevelText = qualityLevel,
            ownedObjects = [grade.SceneObject, quality],
            unownedHint = unowned,
            progressFill = bar.TargetGraphic,
            progressFillColorAtFull = Theme.Confirm,
        };
        // Sets these pieces afresh for each offer, hidden or shown, so nothing lingers from the
        // offer before. At the top level the steps and the button go away. A button without a
        // price label just skips the change of key.
        modal.OnUpdatedUI.AddListener(offer =>
        {
            // AccentOf wraps round its six colours, so a property with the value 6 looks like the
            // one with 0.
            emblem.Require<Graphic>().Color = AccentOf(offer.Property);
            steps.IsActive = offer.AsksForSteps();
            note.IsActive = !offer.CanBuy;
            advice.Text = string.Join('\n', Obstacles(offer));
            trade.SceneObject.IsActive = !offer.IsTopLevel;
            trade.priceLabel?.ID = offer.State.IsOwned ? "Property_Upgrade" : "Property_Install";
        });
        return card.AsDialog(modal);
    }

    /// <summary>
    /// Gives one line for each thing in the way. At the top level that is a single line, since the
    /// other two tests demand a lower level; below it, missing parts and missing coins can both
    /// appear, parts first.
    /// </summary>
    private static IEnumerable<string> Obstacles(UpgradeOffer offer)
    {
        if (offer.IsTopLevel)
            yield return Localizator.Get("Property_Top");
        // With 5 steps asked for and 3 already made, the sentence names 2.
        if (offer is { IsTopLevel: false, HasSteps: false })
            yield return Sentence("Property_NeedParts", offer.Steps - offer.State.LevelStep);
        // Rounded up so that the sum named is never short of what is needed: a price of 100.5
        // against 40.2 in hand lacks 60.3 and reads as 61.
        if (offer is { IsTopLevel: false, HasMoney: false })
            yield return Sentence("Property_NeedCoins", Coins(Math.Ceiling(offer.Price - offer.Money)));

        static string Sentence(string key, object amount) => Localizator.GetFormatted(key, amount);
    }
}
