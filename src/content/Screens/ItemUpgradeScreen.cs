using Engine.UI;
using UI.PopUps;
using static Content.Kit.Celebration;
using static Content.Kit.Frames;
using static Content.Kit.Pieces;

namespace Content.Screens;

/// <summary>An item's level-up, with a look at what the next level holds.</summary>
public static class ItemUpgradeScreen
{
    private const float HaloSize = 400f;

    public static void Register(ContentCatalog content) => content.AddTemplate(Dialog);

    private static UpgradeItemPopUp Dialog()
    {
        var gain = Theme.Heading.In(Theme.Action);
        var popUp = DialogCard(
            Column(
                Localized("ItemUpgrade_Title", Theme.Title.Centered),
                Localized(out var levelUp, Theme.Body.Centered.Wrapping, "ItemUpgrade_Item")).Gap(0f),
            Halo(Picture(out var picture).Fill(new Padding(Theme.Roomy)).PoppingIn(), HaloSize, Theme.Halo, rays: Theme.Coin),
            Column(
                Localized(out var title, Theme.Heading.Centered).Named("Title"),
                Localized(out var description, Theme.Body.Centered.Wrapping)),
            Column(
                Localized("ItemUpgrade_Next", Theme.Caption.Centered).As(out var caption),
                Row(Text(out var value, gain), Localized(out var kind, gain)).Gap(Theme.Tight).Centered())
                .Gap(0f).Pad(Theme.Gap).On(Theme.Backdrop).Named("Next"),
            PushButton(out var proceed, Theme.Confirm, "ItemUpgrade_Continue").Named("Continue"))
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
        return popUp;
    }
}
