/*
 * Builds the modal for one order: a card at the foot of the window and a speech bubble that
 * follows a point of the world above it. Modal assembles the card from small row builders, each of
 * which returns its row and gives the live parts back through out parameters. Those parts go to
 * QuestModal, with the rows grouped by the order's state. A clear veil is added behind the card
 * last, because its tap handler needs the finished modal.
 */
using Common.UI;
using Content.Workshop;
using Core.Trade;
using Engine.Text;
using Engine.UI;
using UI.Cameras;
using UI.Modals;
using UI.Trade;
using static Content.Kit.Frames;
using static Content.Kit.Pieces;
using static Content.Kit.Widgets;

namespace Content.Screens;

/// <summary>An order's card, with its customer speaking above it.</summary>
public static class QuestScreen
{
    private const float CardWidth = 1000f;
    private const float CardHeight = 780f;
    /// <summary>
    /// Lifts the card over the menu bar, which stays in view below it.
    /// </summary>
    private const float CardRise = Theme.MenuBarHeight + Theme.Gap;
    /// <summary>
    /// Height kept free above the camera's window for the speech bubble; Modal passes it to
    /// CameraWindow, with the card's own height as the room below.
    /// </summary>
    private const float SpeechRoom = 270f;
    private const float ItemSize = 200f;

    public static void Register(ContentCatalog content) => content.AddTemplate(Modal);

    private static QuestModal Modal()
    {
        var card = Column(
                Localized(out var state, Theme.Heading).Named("State"),
                Goal(out var icon, out var goal),
                Reward(out var reward),
                Note("QuestModal_HowTo").As(out var howTo),
                Offers(out var startButtons).As(out var offers),
                // Away from the button that takes its place, or a double click would pay the fee again.
                WayOut(out var cancel).As(out var wayOut),
                Progress(out var bar).As(out var progress),
                PushButton(out var finish, Theme.Confirm, "QuestModal_Finish").Named("Finish"))
            .Gap(Theme.Snug).Pad(Theme.Roomy)
            .On(Theme.Paper, Theme.LargeRadius, blocks: true)
            .Size(CardWidth, CardHeight)
            .Pin(Corner.Bottom, 0f, CardRise)
            .Named("Card");
        var speech = Speech(out var anchor, out var line);

        // The three state lists split the rows: how-to and offers while the order can be taken,
        // way out and progress while it is under way, and the finish button once it is done.
        // State, goal and reward are in no list, so a new row that belongs to one state has to be
        // added to its list here.
        var modal = card.AsDialog(veil: Color.Clear, modal: new QuestModal
        {
            goalIcon = icon,
            goalInfo = goal,
            goalProgress = bar,
            rewardInfo = reward,
            stateTitle = state,
            stateAvailable = [howTo, offers],
            stateInProgress = [wayOut, progress],
            stateDone = [finish.SceneObject],
            startButtons = startButtons,
            cancelButton = cancel,
            finishButton = finish,
            speechBubbleAnchor = anchor,
            speechBubbleMessage = line,
        });
        // Nothing is dimmed, so a click beside the card has to do something: it puts the card away.
        Box(
                Veil(Color.Clear).OnTap(modal.Hide).Named("Outside"),
                Stage(CameraWindow(below: CardHeight + Theme.Gap, above: SpeechRoom), speech))
            .Transform.SetParent(modal.Transform);
        // The veil and the stage were given to the modal after the card, so they would lie over it
        // and catch its clicks. Moving the card to the end of the siblings brings it back in
        // front.
        card.Transform.MoveToLast();
        modal.SceneObject.Also(new CameraContext { Id = CameraRig.EyeLevel }).Also(new AdPlace(nameof(QuestModal)));
        return modal;
    }

    /// <summary>
    /// The text takes the size of Strong but keeps the rest of Body, and grows into the width that
    /// the square picture leaves.
    /// </summary>
    private static SceneObject Goal(out Image icon, out RichLabel text) =>
        Row(
                Box(Picture(out icon).Fill(new Padding(Theme.Snug))).On(Theme.Backdrop).Size(ItemSize),
                Text(out text, (Theme.Body with { Size = Theme.Strong.Size }).In(Theme.Ink)).Grow())
            .Gap(Theme.Roomy).Height(ItemSize).Named("Goal");

    /// <summary>
    /// Lerp at 0.82 leaves 18% of the coin colour on paper, a tint pale enough to read text on. The
    /// row grows, so it takes up the height that the card's other rows leave.
    /// </summary>
    private static SceneObject Reward(out RichLabel text) =>
        Row(Text(out text, Theme.Tag.Wrapping.Centered).Grow())
            .Pad(Theme.Gap, 0f).On(Color.Lerp(Theme.Coin, Theme.Paper, 0.82f), Theme.SmallRadius).Grow().Named("Reward");

    private static SceneObject Note(string key) => Localized(key, Theme.Caption.Wrapping).Height(Theme.SmallButtonHeight);

    /// <summary>A button for each way to pay, since a button follows only the wallet that it was made for.</summary>
    private static SceneObject Offers(out TradeButton[] buttons)
    {
        // Holds one button for no price, one for soft currency, one for hard currency and one for
        // ads. The array goes to QuestModal as startButtons and the row below shows the same
        // buttons in the same order.
        buttons =
        [
            Offer(Theme.Confirm, "QuestModal_Take", null),
            Offer(Theme.Confirm, "QuestModal_TakeFor", new CurrencySoft()),
            Offer(Theme.Confirm, "QuestModal_TakeFor", new CurrencyHard()),
            Offer(Theme.Action, "QuestModal_TakeFor", new CurrencyAds()),
        ];
        return Row([.. buttons.Select(button => button.SceneObject)]);

        // A null price makes the button for an order that is free to take; the others show the key
        // that has room for a price.
        static TradeButton Offer(Color color, string key, ICurrency? price)
        {
            PayButton(out var trade, color, key, price).Grow().Named("Take");
            return trade;
        }
    }

    /// <summary>
    /// Note fixes its own height to that of a small button, and the cancel button is cut to match,
    /// so the two line up in one row.
    /// </summary>
    private static SceneObject WayOut(out Button cancel) =>
        Row(
            Note("QuestModal_CancelNote").Grow(),
            PushButton(out cancel, Theme.Backdrop, Localized("QuestModal_Cancel", Theme.OnSmallButton.In(Theme.Alert)))
                .Height(Theme.SmallButtonHeight).Named("Cancel"));

    /// <summary>
    /// BarCount gets both the slider and the label, so the count is written from the bar and
    /// QuestModal has only the bar to set.
    /// </summary>
    private static SceneObject Progress(out Slider bar) =>
        Row(
                Bar(out bar, Theme.Confirm).Height(Theme.Roomy).Grow(),
                Localized(out var count, Theme.Heading).Named("Count"))
            .Gap(Theme.Gap).Pad(Theme.Roomy, 0f).Aligned(Align.Start, Align.Center)
            .Height(Theme.ButtonHeight).On(Theme.Backdrop)
            .Also(new BarCount(bar, count));

    private static SceneObject Speech(out WorldAnchor anchor, out RichLabel line)
    {
        // The text wraps at the dialog's width, so a long line makes the plate taller and not
        // wider.
        var plate = Card(Column(Text(out line, Theme.Body.In(Theme.Ink).Wrapping.Centered))).Width(Theme.DialogWidth);
        // The tail is dropped because the bubble keeps its colour here, unlike the order bubbles,
        // which recolour theirs.
        return QuestsScreen.Speech(plate.Named("Speech"), out anchor, out _);
    }
}
