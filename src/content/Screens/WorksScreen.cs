/*
 * Lays out the print queue and connects it to the Works component, which gets the card template,
 * the place for the cards, the add button and the label for the free places. Queue puts the tip
 * above a row of card list, add button and invitation. A QueueWatch reports the queue's state, and
 * that one callback drives the tip, the invitation and the pulse of the add button. Each card
 * looks after its own finish by listening to its progress bar, and CardList adjusts its own width
 * when its content is resized.
 */
using Content.Art;
using Engine.Text;
using Engine.UI;
using UI.Printing;
using static Content.Kit.Pieces;

namespace Content.Screens;

/// <summary>The print queue: a tip on what to do next, the work cards and the add button.</summary>
public static class WorksScreen
{
    private const float CardWidth = 184f;
    private const float CardHeight = 220f;
    private const float TipHeight = 64f;
    private const float TipIconSize = 40f;
    private const float TimerHeight = 40f;
    private const float PlusSize = 76f;
    private const float ArrowSize = 56f;
    private const float Swell = 0.03f;

    /// <summary>
    /// What remains of the reference width after a card's width for the add button and two gaps.
    /// CardList uses it as the upper limit of its width.
    /// </summary>
    private static readonly float WidestList = Canvas.ReferenceSize.X - CardWidth - 2f * Theme.Gap;
    private static readonly Color Fog = Theme.Paper with { A = 0.6f };
    private static readonly Color FinishedPaper = Theme.Confirm.Lighter(0.8f);
    private static readonly ColorGradient QualityColors =
        new((0f, Theme.Alert), (1f / 2f, Theme.Confirm), (2f / 3f, Theme.Gem), (3f / 4f, Theme.Coin));

    public static SceneObject Queue()
    {
        var row = Row(
                CardList(out var cards),
                AddButton(out var add, out var freePlaces).As(out var addPiece),
                Invitation().As(out var invitation))
            .Gap(0f).Height(CardHeight + 2f * Theme.Snug).Aligned(Align.Start, Align.Center);
        var queue = Column(Tip(out var showTip), row).Gap(0f).Pad(new Padding(Theme.Gap - Theme.Tight, Theme.Snug, Theme.Snug, 0f));
        // The pulse sits on the outer place and not on the button inside it, so the whole piece
        // swells within the room that Place leaves around it.
        var beckon = addPiece.Add(new Pulse(Swell));

        queue.Add(new QueueWatch(state =>
        {
            showTip(state);
            // One value drives both, so the invitation and the pulsing button appear and stop
            // together. Invitation starts hidden and waits for the first report.
            invitation.IsActive = beckon.Enabled = state == QueueState.Empty;
        }));
        return queue.With(new Works
        {
            workViewTemplate = new Template<WorkView>(WorkCard),
            workViewsPlace = cards,
            addWork = add,
            remainingCountText = freePlaces,
        }).SceneObject;
    }

    /// <summary>
    /// The caller gets the row and, through show, the only way to change it. Until show is first
    /// called the text is Tip_Empty and the icon has no sprite set here.
    /// </summary>
    private static SceneObject Tip(out Action<QueueState> show)
    {
        var tip = Row(Picture(out var icon).Size(TipIconSize), Localized(out var text, Theme.Tag.Centered, "Tip_Empty"))
            .Aligned(Align.Center, Align.Center).Height(TipHeight - Theme.Snug).Named("Tip");
        var label = text.SceneObject.Require<Label>();
        show = state =>
        {
            // States not listed fall to the last arm, the spool in the alert colour. The text key
            // is made from the state's own name, so Overloading looks up Tip_Overloading; renaming
            // or adding a state calls for a matching key in the text tables.
            var (symbol, color) = state switch
            {
                QueueState.Empty => ("NavPrinter", Theme.Muted),
                QueueState.Printing => ("Hand", Theme.Muted),
                QueueState.Overloading => ("Flame", Theme.Heat),
                QueueState.Finished => ("Check", Theme.Confirm),
                _ => ("Spool", Theme.Alert),
            };
            (icon.Sprite, icon.Color, label.Color, text.ID) = (Icons.Get(symbol), color, color, $"Tip_{state}");
        };
        return tip;
    }

    /// <summary>As wide as its cards until they would push the add button out of the drawer; from then on it scrolls.</summary>
    private static SceneObject CardList(out UIRect cards)
    {
        var list = Row().Gap(0f).Aligned(Align.Start, Align.Center);
        // The width starts at zero, so an empty list takes no room and the add button stands at
        // the left end.
        var scroller = Scroller(list, Axis.Horizontal).Size(0f, CardHeight + 2f * Theme.Snug);
        var length = 0f;
        list.Add(new Reactions { Resized = Fit });
        cards = list.UIRect;
        return scroller;

        void Fit()
        {
            // The finished works and the one being printed are the oldest, so new cards must not push the far end away.
            if (list.UIRect.Size.X > length)
                scroller.Require<ScrollView>().Offset = float.MaxValue;
            // This must come after the comparison above, or growth would never be noticed.
            length = list.UIRect.Size.X;
            scroller.Width(Math.Min(length, WidestList));
        }
    }

    private static SceneObject AddButton(out Button button, out RichLabel freePlaces)
    {
        var look = Theme.Tag.In(Theme.Paper).Centered;
        return Place(
            Column(
                    Icon("Plus").Height(PlusSize),
                    Row(Text(out freePlaces, look), Localized("Works_Free", look)).Gap(Theme.Tight).Centered())
                .Gap(Theme.Snug).Centered().Pad(Theme.Tight, 0f)
                .On(Theme.Action, Theme.Radius, Theme.ButtonLip)
                .Tappable(out button)
                .Named("Add"));
    }

    /// <summary>
    /// It grows into the space to the right of the add button, which is why its arrow points left.
    /// The arrow swells by 4 × 0.03 = 0.12, far more than the cards do.
    /// </summary>
    private static SceneObject Invitation() =>
        Row(
                Icon("ArrowLeft", Theme.Action).Size(ArrowSize).Also(new Pulse(4f * Swell)),
                Column(Localized("Works_Invitation", Theme.Heading), Localized("Works_InvitationHint", Theme.Body)).Gap(0f).Grow())
            .Gap(Theme.Gap).Pad(Theme.Gap, 0f).Aligned(Align.Start, Align.Center).Grow().Hidden().Named("Invitation");

    private static WorkView WorkCard()
    {
        var card = Card(
                Column(
                    Box(Picture(out var icon), Picture(out var fog)).Grow(),
                    Box(Text(out var timer, Theme.Tag.Centered).Named("Timer")).Height(TimerHeight),
                    Bar(out var bar, Theme.Action)).Gap(Theme.Tight / 2f),
                Theme.Snug)
            .Tappable(out var button, greysOut: false)
            .Named("WorkCard");
        fog.Color = Fog;
        // A card cannot be tapped while it prints. It was made with greysOut off so that this does
        // not make it look disabled.
        button.Interactable = false;

        var place = Place(card);
        var beckon = place.Add(new Pulse(Swell) { Enabled = false });
        bar.OnValueChanged.AddListener(progress =>
        {
            // At 0.99 nothing happens; at 1 the card becomes tappable, starts to pulse and takes
            // its finished colours. The change goes one way, as a later value below 1 returns here
            // and leaves the finished look in place.
            if (progress < 1f)
                return;
            button.Interactable = beckon.Enabled = true;
            (card.Require<Plate>().Color, timer.Color) = (FinishedPaper, Theme.Confirm.Darker(0.2f));
        });
        return place.With(new WorkView
        {
            icon = icon,
            progressBar = bar,
            button = button,
            qualityColor = QualityColors,
            timer = timer,
            fogImage = fog,
        });
    }

    /// <summary>A card's place in the row, with room around it to swell into.</summary>
    private static SceneObject Place(SceneObject card) =>
        Box(card.Fill(new Padding(Theme.Tight, 0f))).Size(CardWidth + Theme.Snug, CardHeight);
}
