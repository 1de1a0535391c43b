/*
 * Builds the Orders menu, where each order is a bubble pinned to a point of the world, together
 * with the HUD widget, the tab badge and the small order views used elsewhere. Register adds the
 * menu and two templates to the catalog. Menu gives QuestsModal the Bubble template and the place
 * to put bubbles, and CrowdHint sits on that same place and reads the bubbles back to choose the
 * hint. Speech supplies the tail and the world anchor, both for these bubbles and for the
 * customer's words in QuestScreen.
 */
using Brimlock.Localization;
using Common.UI;
using Data.Quests;
using Engine.Text;
using Engine.UI;
using UI.Modals;
using UI.Quests;
using static Content.Kit.Frames;
using static Content.Kit.Pieces;

namespace Content.Screens;

/// <summary>The Orders menu with its bubbles, and the pieces that show orders elsewhere.</summary>
public static class QuestsScreen
{
    private const float BubbleWidth = 236f;
    private const float BubbleHeight = 156f;
    private const float ItemSize = 116f;
    private const float MarkSize = 60f;
    private const float HintHeight = 76f;
    private const float WidgetWidth = 440f;
    private const float PortraitSize = 112f;
    /// <summary>
    /// Width and height of the tail. Speech works out from the height how far the plate stands
    /// above the anchored point.
    /// </summary>
    private static readonly Vector2 TailSize = new(64f, 38f);

    public static void Register(ContentCatalog content)
    {
        content.AddMenu(Menus.Quests, Menu);
        content.AddTemplate(Preview).AddTemplate(PropertyRow);
    }

    /// <summary>The order under way, for the HUD.</summary>
    public static SceneObject Widget()
    {
        // BarCount writes this key when the bar is full and the handler below looks for it, so
        // both must use the one constant.
        const string done = "QuestWidget_Done";
        var progress = Row(Bar(out var bar, Theme.Confirm).Grow(), Localized(out var count, Theme.Tag).Named("Count"))
            .Aligned(Align.Start, Align.Center)
            .Also(new BarCount(bar, count, whenFull: done));
        var panel = Card(Column(Localized(out var title, Theme.Tag), progress).Gap(0f))
            .Pad(new Padding(Theme.Gap, Theme.Snug - Theme.CardLip, Theme.Gap, Theme.Snug))
            .Width(WidgetWidth).Tappable(out var button).Named("Order").Hidden();

        // The panel starts hidden inside this column, and QuestWidget and the pulse sit on the
        // column, so they stay outside the part that is hidden and shown.
        var widget = Column(panel);
        var pulse = widget.Add(new Pulse(0.03f) { Enabled = false });
        // Takes the change of key as the sign that the order is done: the pulse starts and the
        // count turns to the confirm colour. Any other key stops the pulse and mutes the colour,
        // which readies the widget for the next order.
        count.OnLocalized.Wire(() =>
        {
            pulse.Enabled = count.ID == done;
            count.SceneObject.Require<Label>().Color = pulse.Enabled ? Theme.Confirm : Theme.Muted;
        });
        return widget.With(new QuestWidget { panel = panel, tittle = title, progressBar = bar, button = button }).SceneObject;
    }

    /// <summary>For the Orders tab. The very first order counts too, which brings a new player to the customers.</summary>
    public static SceneObject TabBadge() =>
        Widgets.Badge(out var badge)
            .Also(new OrderNotifier { missNote = badge, missedQuest = CustomersData.Instance.Customers[0].Quests[0] });

    /// <summary>Stands a plate on a tail whose tip follows a point of the world.</summary>
    internal static SceneObject Speech(SceneObject plate, out WorldAnchor anchor, out Graphic tail)
    {
        // The tail reaches over the plate's lip, to join its face.
        var drop = TailSize.Y - Theme.Tight;
        // The tail hangs drop below the plate and the plate is raised by the same drop, so the tip
        // comes out at height 0, on the anchored point.
        tail = Icon("BubbleTail").Size(TailSize.X, TailSize.Y).Pin(Corner.Bottom, 0f, -drop).Require<Graphic>();
        tail.Transform.SetParent(plate.Transform);
        // The box has no size, so its place is a single point: the anchor moves the box, and the
        // plate and tail ride along whatever the plate's size.
        return Box(plate.Pin(Corner.Bottom, 0f, drop)).Size(0f).Pin(Corner.Bottom).Also(anchor = new WorldAnchor());
    }

    private static MenuModal Menu()
    {
        // The hint is a child of the same box that receives the bubbles. CrowdHint passes over it
        // because it carries no QuestBubble.
        var bubbles = Box(Hint(out var hint)).Named("Bubbles");
        return Box(CameraWindow(below: 0f), bubbles.Also(new CrowdHint(hint)))
            .AsMenu(new QuestsModal { bubbleTemplate = new Template<QuestBubble>(Bubble), bubblesPlace = bubbles.UIRect });
    }

    private static SceneObject Hint(out LocalizeText hint) =>
        Row(Localized(out hint, Theme.Body.In(Theme.Paper).Centered))
            .Pad(Theme.Roomy, 0f).Height(HintHeight)
            .On(Theme.Dim, Theme.FullRadius)
            .Pin(Corner.Bottom, 0f, Theme.MenuBarHeight + Theme.Roomy)
            .Named("Hint");

    private static QuestBubble Bubble()
    {
        // Two paper plates, one inside the other. Only the outer one is recoloured, so it shows as
        // a coloured rim of width Tight round the white face. Its radius is larger by that same
        // Tight, which keeps the rim even round the corners, and the extra padding below leaves
        // the lip uncovered.
        var plate = Box(
                Row(Picture(out var icon).Size(ItemSize), Text(out var count, Theme.Heading.Centered).Grow())
                    .Gap(0f).Pad(Theme.Tight, 0f).Aligned(Align.Start, Align.Center)
                    .On(Theme.Paper, Theme.Radius)
                    .Fill(new Padding(Theme.Tight, Theme.Tight, Theme.Tight, Theme.Tight + Theme.CardLip)),
                Mark("Lock", Theme.Muted).As(out var shut),
                Mark("Check", Theme.Confirm).Also(new Pulse(0.1f)).As(out var done))
            .Size(BubbleWidth, BubbleHeight)
            .On(Theme.Paper, Theme.Radius + Theme.Tight, Theme.CardLip)
            .Tappable(out var button)
            .Named("Bubble");
        // Plate and tail are both listed as colorizables, since the tail is a separate graphic and
        // would otherwise keep its old colour against the rim.
        return Speech(plate, out var anchor, out var tail).With(new QuestBubble
        {
            solidIcon = icon,
            solidCount = count,
            worldAnchor = anchor,
            button = button,
            nonInteractableUI = shut,
            vacantColor = Color.Lerp(Theme.Action, Theme.Paper, 0.45f),
            completeColor = Theme.Confirm,
            colorizables = [plate.Require<Graphic>(), tail],
            completeMark = done,
        });
    }

    /// <summary>
    /// Padding is a fifth of the mark on each side: 60 / 5 = 12, which leaves an icon of 36. The
    /// lock and the check are pinned to the same corner, so the later one covers the other if both
    /// show.
    /// </summary>
    private static SceneObject Mark(string icon, Color color) =>
        Box(Icon(icon, Theme.Paper).Fill(new Padding(MarkSize / 5f)))
            .On(color, Theme.FullRadius).Size(MarkSize).Pin(Corner.TopRight, 0f, -Theme.Gap).Named(icon);

    private static OrderPreView Preview() =>
        Card(Row(Picture(out var portrait).Size(PortraitSize), Localized(out var title, Theme.Strong).Grow()))
            .Aligned(Align.Start, Align.Center).Tappable(out var button)
            .With(new OrderPreView { questTitle = title, customerIcon = portrait, button = button });

    private static QuestPropertyView PropertyRow() =>
        Row(Localized(out var key, Theme.Body).Grow(), Text(out var value, Theme.Strong.RightAligned))
            .With(new QuestPropertyView { key = key, value = value });

    /// <summary>Tells the player what the bubbles under its object allow.</summary>
    private sealed class CrowdHint(LocalizeText hint) : SceneComponent
    {
        /// <summary>
        /// Looks through the active bubbles anew on each call and keeps no state between calls, so
        /// bubbles may come, go or change without telling the hint.
        /// </summary>
        protected override void OnLateFrame()
        {
            var (waiting, shut, done) = (false, false, false);
            foreach (var child in Transform.Children)
            {
                if (child.SceneObject.IsActive && child.SceneObject.Get<QuestBubble>() is { } bubble)
                {
                    waiting = true;
                    shut |= !bubble.IsInteractable;
                    done |= bubble.completeMark is { IsActive: true };
                }
            }

            // The order of the tests is the priority: a finished order outranks a locked bubble,
            // and that outranks one that can be picked. With one bubble open, one locked and one
            // complete the key is Quests_Ready; with no active bubble it is Quests_Nobody.
            var key = done ? "Quests_Ready" : shut ? "Quests_Busy" : waiting ? "Quests_Pick" : "Quests_Nobody";
            // The key is written only when it differs, so the label isn't localized again on each
            // frame.
            if (key != hint.ID)
                hint.ID = key;
        }
    }
}
