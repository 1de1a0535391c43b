/*
 * Builds the two dialogs that hand over rewards and the tile that shows a single reward. PopUp and
 * Modal both get their layout from Card, which returns the tile grid and the claim button through
 * out parameters, and both pass the shared Tile template on for filling that grid. They differ in
 * the heading, fixed in one and set by the modal in the other, and in who answers the claim
 * button.
 */
using Common.UI;
using Engine.UI;
using UI.Modals;
using UI.PopUps;
using UI.Rewards;
using static Content.Kit.Celebration;
using static Content.Kit.Frames;
using static Content.Kit.Pieces;

namespace Content.Screens;

/// <summary>The two screens that hand over a reward, and the tile that they list it with.</summary>
public static class RewardScreen
{
    /// <summary>
    /// Three tiles of 252 take 756 of the card's width before any gaps, so a change here or in
    /// TileSize has to fit the dialog.
    /// </summary>
    private const int TilesInRow = 3;
    private const float PictureSize = 150f;
    private const float HaloSize = 220f;
    private static readonly Vector2 TileSize = new(252f, 336f);

    /// <summary>
    /// Holds the method and not a finished tile, so tiles can be built as they are needed. Both
    /// dialogs use this one template.
    /// </summary>
    public static Template<RewardView> Tile { get; } = new(BuildTile);

    public static void Register(ContentCatalog content) => content.AddTemplate(PopUp).AddTemplate(Modal);

    /// <summary>
    /// The claim button goes to the pop-up as a field and gets no handler here, unlike in Modal.
    /// </summary>
    private static RewardPopUp PopUp() =>
        Card("Gift", Localized("Reward_Title", Theme.Title.Centered), out var tiles, out var claim)
            .AsDialog(new RewardPopUp { rewardViewTemplate = Tile, rewardContent = tiles.Transform, onCliam = claim });

    private static RewardModal Modal()
    {
        var card = Card("Card", Localized(out var heading, Theme.Title.Centered), out var tiles, out var claim);
        var modal = new RewardModal { title = heading, viewTemplate = Tile, contentTransform = tiles.Transform };
        // Claiming only closes this modal. The wiring comes after the modal is made because it
        // needs its Hide.
        claim.OnClick.Wire(modal.Hide);
        return card.AsDialog(modal);
    }

    /// <summary>
    /// The grid starts empty, with the height of one tile held for it, so the card has its room
    /// before the tiles come in.
    /// </summary>
    private static SceneObject Card(string emblem, SceneObject heading, out SceneObject tiles, out Button claim) =>
        DialogCard(
            Halo(Icon(emblem).Fill(new Padding(Theme.Roomy)).PoppingIn(), HaloSize, Theme.Halo),
            heading,
            Box().Also(new TileGrid(TileSize, TilesInRow)).Height(TileSize.Y).Named("Tiles").As(out tiles),
            PushButton(out claim, Theme.Confirm, "Reward_Claim").Named("Claim"),
            ConfettiBurst());

    private static RewardView BuildTile()
    {
        // Made ahead of the layout because it is used twice: as the plate behind the picture, and
        // as the graphic that RewardView recolours for a currency or an item.
        var backdrop = new RoundedRect { Color = Theme.Halo, radius = [Theme.Radius] };
        // The large line holds the amount and goes to the view as title, while the reward's name
        // is the small caption below. The rays come before the picture in the box, so they lie
        // behind it.
        return Column(
                Box(
                    Box().Also(new Rays { Color = Theme.Coin }).As(out var shine),
                    Picture(out var picture).Fill(new Padding(Theme.Gap)))
                    .Also(backdrop).Size(PictureSize),
                Localized(out var amount, Theme.Heading.Centered),
                Localized(out var name, Theme.Caption.Centered.Wrapping).Grow())
            .Gap(0f).Pad(new Padding(Theme.Tight, Theme.Gap, Theme.Tight, Theme.Tight)).Aligned(Align.Start, Align.Center)
            .On(Theme.Backdrop).Size(TileSize.X, TileSize.Y).PoppingIn()
            .With(new RewardView
            {
                title = amount,
                caption = name,
                image = picture,
                backhgroundIcon = backdrop,
                currencyEffect = shine,
                currecncybackgroundColor = Theme.Ink,
                itemBackgroundColor = Theme.Action,
            });
    }
}
