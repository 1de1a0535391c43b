using Common.UI;
using Core.Ads;
using Core.Trade;
using Engine.Text;
using Engine.UI;
using UI.Modals;
using static Content.Kit.Frames;
using static Content.Kit.Pieces;
using static Content.Kit.Widgets;

namespace Content.Screens;

/// <summary>An order's card, with its customer speaking above it.</summary>
public static class QuestScreen
{
    private const float CardWidth = 1000f;
    private const float CardHeight = 760f;
    private const float CardRise = Theme.MenuBarHeight + Theme.Gap;
    private const float SpeechRoom = 270f;
    private const float ItemSize = 200f;

    public static void Register(ContentCatalog content) => content.AddTemplate(Modal);

    private static QuestModal Modal()
    {
        var card = Column(
                Localized(out var state, Theme.Heading).Named("State"),
                Goal(out var icon, out var goal),
                Text(out var reward, Theme.Tag.Wrapping).Grow().Named("Reward"),
                Note("QuestModal_HowTo").As(out var howTo),
                Progress(out var bar).As(out var progress),
                Row(
                    PayButton(out var free, Theme.Confirm, "QuestModal_Take").Grow().Named("Take"),
                    PayButton(out var soft, Theme.Confirm, "QuestModal_TakeFor", new CurrencySoft()).Grow().Named("Take"),
                    PayButton(out var hard, Theme.Confirm, "QuestModal_TakeFor", new CurrencyHard()).Grow().Named("Take"),
                    PayButton(out var video, Theme.Action, "QuestModal_TakeFor", new CurrencyAds()).Grow().Named("Take")).As(out var offers),
                PushButton(out var cancel, Theme.Alert, "QuestModal_Cancel").Named("Cancel"),
                PushButton(out var finish, Theme.Confirm, "QuestModal_Finish").Named("Finish"))
            .Gap(Theme.Snug).Pad(Theme.Roomy)
            .On(Theme.Paper, Theme.LargeRadius, blocks: true)
            .Size(CardWidth, CardHeight)
            .Pin(Corner.Bottom, 0f, CardRise)
            .Named("Card");
        var speech = Speech(out var anchor, out var line);

        var modal = card.AsDialog(veil: Color.Clear, modal: new QuestModal
        {
            goalIcon = icon,
            goalInfo = goal,
            goalProgress = bar,
            rewardInfo = reward,
            stateTitle = state,
            stateAvailable = [howTo, offers],
            stateInProgress = [progress, cancel.SceneObject],
            stateDone = [finish.SceneObject],
            startButtons = [free, soft, hard, video],
            cancelButton = cancel,
            finishButton = finish,
            speechBubbleAnchor = anchor,
            speechBubbleMessage = line,
        });
        Stage(Outside(modal), CameraWindow(below: CardHeight + Theme.Gap, above: SpeechRoom), speech).Transform.SetParent(modal.Transform);
        card.Transform.MoveToLast();
        modal.SceneObject.Add(new AdsContext { place = "Order" });
        return modal;
    }

    private static SceneObject Goal(out Image icon, out RichLabel text) =>
        Row(
                Box(Picture(out icon).Fill(new Padding(Theme.Snug))).On(Theme.Backdrop).Size(ItemSize),
                Text(out text, (Theme.Body with { Size = Theme.Strong.Size }).In(Theme.Ink)).Grow())
            .Gap(Theme.Roomy).Height(ItemSize).Named("Goal");

    private static SceneObject Note(string key) => Localized(key, Theme.Caption.Wrapping);

    private static SceneObject Progress(out Slider bar) =>
        Column(
                Row(Bar(out bar, Theme.Confirm).Grow(), Localized(out var count, Theme.Strong, "QuestWidget_Count").Named("Count"))
                    .Gap(Theme.Gap).Aligned(Align.Start, Align.Center),
                Note("QuestModal_CancelNote"))
            .Also(new BarCount(bar, count, "QuestWidget_Count"));

    private static SceneObject Speech(out WorldAnchor anchor, out RichLabel line)
    {
        var plate = Card(Column(Text(out line, Theme.Body.In(Theme.Ink).Wrapping.Centered))).Width(Theme.DialogWidth);
        return QuestsScreen.Speech(plate.Named("Speech"), out anchor, out _);
    }

    /// <summary>Nothing is dimmed, so a click beside the card has to do something: it puts the card away.</summary>
    private static SceneObject Outside(QuestModal modal) => Veil(Color.Clear).OnTap(modal.Hide).Named("Outside");
}
