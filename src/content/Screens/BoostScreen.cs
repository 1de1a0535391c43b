/*
 * Builds the boost's HUD button and the templates of two dialogs out of kit widgets, whose `out`
 * parameters hand the live pieces on to a view object. HudButton looks the boost up in Boosts and
 * fills a BoostView; PopUp and Modal do the same for BoostPopUp and BoostModal. Both dialogs take
 * their video and gem buttons from the same two helpers, so the offers match in price, label and
 * colour. The listeners wired here deal with looks and availability: the rays, the confetti, the
 * swap of offers for the running notice, and the hold on the video during recharge.
 */
using Common.Utils;
using Content.Balance;
using Core.Boosts;
using Core.Trade;
using Engine.UI;
using UI.Boosts;
using UI.Modals;
using UI.PopUps;
using UI.Trade;
using static Content.Kit.Celebration;
using static Content.Kit.Frames;
using static Content.Kit.Pieces;
using static Content.Kit.Widgets;

namespace Content.Screens;

/// <summary>The boost's button on the HUD, and the two dialogs that sell it.</summary>
public static class BoostScreen
{
    private const float ButtonSize = 132f;
    private const float RaysSize = 230f;
    private const float BoltSwell = 0.06f;
    private const float TimerWidth = 156f;
    private const float TimerHeight = 44f;
    private const float HaloSize = 300f;

    public static void Register(ContentCatalog content) => content.AddTemplate(PopUp).AddTemplate(Modal);

    /// <summary>Its place stays reserved while it cools down, so that nothing jumps under the pointer.</summary>
    public static SceneObject HudButton()
    {
        // A HUD without this boost cannot be built: a failed lookup throws here, before any piece
        // exists, so the BoostView below gets a boost that was found.
        if (!Boosts.Instance.TryGet(ShopTable.TurboName, out Boost? boost))
            throw new InvalidOperationException($"There is no boost {ShopTable.TurboName}.");

        var bolt = Picture(out var icon).Also(new Pulse(BoltSwell)).Fill(new Padding(Theme.Snug));
        // The bottom margin is larger by the lip because the plate is taller than wide by that
        // much. The coloured disc inside thus stays square: 132 less two Tight margins each way.
        var rim = new Padding(Theme.Tight, Theme.Tight, Theme.Tight, Theme.Tight + Theme.ButtonLip);
        // The rays' box leaves out the lowest 22, half the timer's height, where the pill hangs
        // below the button. The area they fill is therefore the button's own.
        var view = Box(
                Box(Sunburst(RaysSize)).Fill(new Padding(0f, 0f, 0f, TimerHeight / 2f)).Hidden().As(out var rays),
                // The rim sets the button off from whatever of the room lies behind it.
                Box(Box(bolt).On(Theme.Heat, Theme.FullRadius).Fill(rim))
                    .Size(ButtonSize, ButtonSize + Theme.ButtonLip)
                    .On(Theme.Paper, Theme.FullRadius, Theme.ButtonLip)
                    .Tappable(out var button, greysOut: false)
                    .Pin(Corner.Top)
                    .Named("Boost"),
                Box(Text(out var timer, Theme.Tag.In(Theme.Paper).Centered).Fill(new Padding(Theme.Snug, 0f)))
                    .On(Theme.Ink, Theme.FullRadius).Size(TimerWidth, TimerHeight).Pin(Corner.Bottom)
                    .Named("BoostTimer").Hidden().As(out var pill))
            .PoppingIn()
            .With(new BoostView { boost = boost, icon = icon, interact = button, timerText = timer, timerBackground = pill });
        // The rays follow the pill and have no switch of their own, so whatever turns the
        // countdown on or off carries them along. Both start hidden, and so agree before the first
        // event.
        pill.Add<BehaviourEvents>().enabledState.AddListener(isCounting => rays.IsActive = isCounting);
        // The fixed size belongs to an outer box, which keeps its place in the HUD's column even
        // while the view inside is inactive. Only half of the pill's 44 is added to the height,
        // since its upper 22 overlaps the button.
        return Box(view.SceneObject).Size(ButtonSize, ButtonSize + Theme.ButtonLip + TimerHeight / 2f);
    }

    /// <summary>
    /// The offers and the running notice are two columns of one card that stand in for each other:
    /// the offers show first, the notice after a payment.
    /// </summary>
    private static BoostPopUp PopUp()
    {
        var popUp = DialogCard(
                Emblem(out var icon),
                Localized(out var title, Theme.Title.Centered),
                Localized(out var body, Theme.Body.Centered.Wrapping),
                Column(VideoButton(out var video), GemsButton(out var gems)).Gap(Theme.Gap).As(out var offers),
                Column(
                    Localized("Boost_Running", Theme.Heading.In(Theme.Heat).Centered).Height(Theme.ButtonHeight),
                    PushButton(out var proceed, Theme.Confirm, "Boost_Continue").Named("Continue"))
                    .Gap(Theme.Gap).Hidden().As(out var running),
                ConfettiBurst().Hidden().As(out var confetti))
            .Also(new AdPlace(nameof(BoostPopUp)))
            .AsDialog(new BoostPopUp
            {
                icon = icon,
                title = title,
                body = body,
                buttons = { [CurrencyAds.Tariff] = video, [CurrencyHard.Tariff] = gems },
            });

        // Continue sits in the hidden running column, so it can be pressed only once a payment has
        // brought that column up.
        proceed.OnClick.Wire(popUp.Hide);
        foreach (var button in popUp.buttons.Values)
        {
            // A second payment would lengthen the boost past the end of its button's countdown.
            button.OnBought.AddListener((_, isPaid) =>
            {
                // An attempt that ends unpaid changes nothing, and the offers stay up for another
                // try. A paid one hides both buttons at once, whichever currency was used.
                if (isPaid)
                    (offers.IsActive, running.IsActive, confetti.IsActive) = (false, true, true);
            });
        }
        return popUp;
    }

    /// <summary>
    /// No purchase listener is wired here, unlike in PopUp. BoostModal receives the offers' column,
    /// the three pay buttons and the claim button, and works with them itself.
    /// </summary>
    internal static BoostModal Modal()
    {
        var modal = DialogCard(
                Emblem(out var icon),
                Localized(out var title, Theme.Title.Centered),
                Localized(out var body, Theme.Strong.Centered.Wrapping),
                Localized(out var hint, Theme.Body.Centered.Wrapping),
                Column(
                    PayButton(out var free, Theme.Confirm, "Boost_Free", new CurrencyFree()).Named("Free"),
                    VideoButton(out var video),
                    Recharge(video, out var timer),
                    GemsButton(out var gems)).Gap(Theme.Gap).As(out var offers),
                PushButton(out var claim, Theme.Confirm, "Boost_Start").Named("Claim"))
            .Also(new AdPlace(nameof(BoostModal)))
            .AsDialog(new BoostModal
            {
                activationUI = [offers],
                activationButtons = [free, video, gems],
                claim = claim,
                icon = icon,
                title = title,
                body = body,
                hint = hint,
            });
        // Recharge only creates the timer, and it has to be attached to an object. It goes on the
        // modal and not on the recharge note, because the note starts hidden and is switched on by
        // the timer's own events.
        modal.SceneObject.Add(timer);
        return modal;
    }

    private static SceneObject Emblem(out Image icon) =>
        Halo(Picture(out icon).Fill(new Padding(Theme.Roomy + Theme.Snug)).PoppingIn(), HaloSize, Theme.Heat);

    private static SceneObject VideoButton(out TradeButton trade) =>
        PayButton(out trade, Theme.Action, "Boost_Video", new CurrencyAds()).Named("ByVideo");

    private static SceneObject GemsButton(out TradeButton trade) =>
        PayButton(out trade, Theme.Heat, "Boost_Gems", ShopTable.TurboPrice).Named("ByGems");

    /// <summary>Holds the video back while the boost cools down, and shows how much of the wait is left.</summary>
    private static SceneObject Recharge(TradeButton video, out BoostUsageTimer timer)
    {
        var note = Column(Localized("Boost_Recharging", Theme.Caption.Centered), Bar(out var left, Theme.Heat))
            .Named("Recharge").Hidden();
        timer = new BoostUsageTimer { tariff = CurrencyAds.Tariff, dependentInteractable = video.Button };
        timer.OnStarted.Wire(() => Hold(true));
        timer.OnProgress.AddListener(share => left.Value = share);
        timer.OnFinished.Wire(() => Hold(false));
        return note;

        // One flag sets both the note and the button, so they cannot disagree: Hold(true) shows
        // the note and blocks the video, Hold(false) reverses both. UpdateView comes last, so that
        // the button is redrawn from the new value.
        void Hold(bool isRecharging)
        {
            (note.IsActive, video.isInteractbledHere) = (isRecharging, !isRecharging);
            video.UpdateView();
        }
    }
}
