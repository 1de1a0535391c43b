/*
 * Registers the template of the level-up dialog. Dialog lays out the card and hands its picture
 * and texts to UpgradeItemPopUp. Which ribbon lies over the picture is decided here, by a listener
 * that reads the text key `kind` carries each time it is localized.
 */
using Data.Bundles;
using Engine.UI;
using UI.PopUps;
using static Content.Kit.Celebration;
using static Content.Kit.Frames;
using static Content.Kit.Pieces;

namespace Content.Screens;

/// <summary>An item's level-up, with a look at what the next level holds.</summary>
public static class ItemUpgradeScreen
{
    private const float HaloSize = 440f;
    private const float RibbonHeight = 76f;
    private const float RibbonIconSize = 44f;

    public static void Register(ContentCatalog content) => content.AddTemplate(Dialog);

    private static UpgradeItemPopUp Dialog()
    {
        // Shared by the value and its kind, which stand side by side and read as one phrase.
        var gain = Theme.Heading.In(Theme.Action);
        // Both ribbons are pinned to the same spot and start hidden, so no more than one should
        // show at a time.
        var showcase = Box(
            Picture(out var picture).Fill(new Padding(Theme.Roomy)).PoppingIn(),
            Ribbon("Lock", "ItemUpgrade_Coming", Theme.Action).As(out var coming),
            Ribbon("Star", "ItemUpgrade_Master", Theme.Heat).As(out var master));
        var popUp = DialogCard(
            Column(
                Localized("ItemUpgrade_Title", Theme.Title.Centered),
                Localized(out var levelUp, Theme.Body.Centered.Wrapping, "ItemUpgrade_Item")).Gap(0f),
            Halo(showcase, HaloSize, Theme.Halo),
            Column(
                Localized(out var title, Theme.Heading.Centered).Named("Title"),
                Localized(out var description, Theme.Body.Centered.Wrapping)),
            Column(
                Localized("ItemUpgrade_Next", Theme.Caption.Centered).As(out var caption),
                Row(Text(out var value, gain), Localized(out var kind, gain)).Centered())
                .Gap(0f).Pad(Theme.Gap).On(Theme.Backdrop).Named("Next"),
            PushButton(out var proceed, Theme.Confirm, "ItemUpgrade_Continue").Named("Continue"),
            ConfettiBurst())
        .AsDialog(new UpgradeItemPopUp
        {
            tittle = title,
            modalDescription = description,
            icon = picture,
            upgradeTypeText = kind,
            upgradeValueText = value,
            levelUpText = levelUp,
            nextCaption = caption,
        });

        proceed.OnClick.Wire(popUp.Hide);
        // The key of `kind` tells three cases apart: an item to come, a mastered item, and a plain
        // gain, which has no ribbon and shows its value. All three pieces are set on each run, so
        // nothing stays over from an earlier text. The first key is the name of the class
        // BundleOpenNext, so renaming that class changes the key compared here.
        kind.OnLocalized.Wire(() =>
        {
            // Without its ribbon, the item to come would pass for one just gained.
            coming.IsActive = kind.ID == nameof(BundleOpenNext);
            master.IsActive = kind.ID == UpgradeItemPopUp.MasteredKey;
            // A number has meaning only for a plain gain; under either ribbon the kind's text
            // stands alone.
            value.SceneObject.IsActive = !coming.IsActive && !master.IsActive;
        });
        return popUp;
    }

    /// <summary>
    /// The negative offset lets the ribbon hang below the picture's lower edge by Roomy. It is
    /// returned hidden, and the dialog's listener activates it.
    /// </summary>
    private static SceneObject Ribbon(string icon, string key, Color color) =>
        Row(Icon(icon).Size(RibbonIconSize), Localized(key, Theme.OnSmallButton))
            .Pad(Theme.Roomy, 0f).Aligned(Align.Center, Align.Center)
            .On(color, Theme.FullRadius).Height(RibbonHeight).Pin(Corner.Bottom, 0f, -Theme.Roomy)
            .PoppingIn().Hidden();
}
