using Content.Balance;
using Core.Ads;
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
    private const float TimerWidth = 156f;
    private const float TimerHeight = 44f;
    private const float HaloSize = 300f;

    public static void Register(ContentCatalog content) => content.AddTemplate(PopUp).AddTemplate(Modal);

    /// <summary>Its place stays reserved while it cools down, so that nothing jumps under the pointer.</summary>
    public static SceneObject HudButton()
    {
        if (!Boosts.Instance.TryGet(ShopTable.TurboName, out Boost? boost))
            throw new InvalidOperationException($"There is no boost {ShopTable.TurboName}.");

        var view = Box(
                Box(Picture(out var icon).Fill(new Padding(Theme.Gap, Theme.Gap, Theme.Gap, Theme.Gap + Theme.ButtonLip)))
                    .Size(ButtonSize, ButtonSize + Theme.ButtonLip)
                    .On(Theme.Heat, Theme.FullRadius, Theme.ButtonLip)
                    .Tappable(out var button, greysOut: false)
                    .Pin(Corner.Top)
                    .Named("Boost"),
                Box(Text(out var timer, Theme.Tag.In(Theme.Paper).Centered).Fill(new Padding(Theme.Snug, 0f)))
                    .On(Theme.Ink, Theme.FullRadius).Size(TimerWidth, TimerHeight).Pin(Corner.Bottom)
                    .Named("BoostTimer").Hidden().As(out var pill))
            .PoppingIn()
            .With(new BoostView { boost = boost, icon = icon, interact = button, timerText = timer, timerBackground = pill });
        return Box(view.SceneObject).Size(ButtonSize, ButtonSize + Theme.ButtonLip + TimerHeight / 2f);
    }

    private static BoostPopUp PopUp()
    {
        var popUp = DialogCard(
                Emblem(out var icon),
                Localized(out var title, Theme.Title.Centered),
                Localized(out var body, Theme.Body.Centered.Wrapping),
                VideoButton(out var video),
                GemsButton(out var gems))
            .Also(new AdsContext { place = nameof(BoostPopUp) })
            .AsDialog(new BoostPopUp
            {
                icon = icon,
                title = title,
                body = body,
                buttons = { [CurrencyAds.Tariff] = video, [CurrencyHard.Tariff] = gems },
            });

        // Left open, the dialog would take a second payment for a boost that is already running.
        foreach (var button in popUp.buttons.Values)
        {
            button.OnBought.AddListener((_, isPaid) =>
            {
                if (isPaid)
                    popUp.Hide();
            });
        }
        return popUp;
    }

    private static BoostModal Modal()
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
            .Also(new AdsContext { place = nameof(BoostModal) })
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
        modal.SceneObject.Add(timer);
        return modal;
    }

    private static SceneObject Emblem(out Image icon) =>
        Halo(Picture(out icon).Fill(new Padding(Theme.Roomy + Theme.Snug)).PoppingIn(), HaloSize, Theme.Heat, rays: Theme.Coin);

    private static SceneObject VideoButton(out TradeButton trade) =>
        PayButton(out trade, Theme.Action, "Boost_Video", new CurrencyAds()).Named("ByVideo");

    private static SceneObject GemsButton(out TradeButton trade) =>
        PayButton(out trade, Theme.Confirm, "Boost_Gems", ShopTable.TurboPrice).Named("ByGems");

    /// <summary>Holds the video back while the boost cools down, and shows how much of the wait is left.</summary>
    private static SceneObject Recharge(TradeButton video, out BoostUsageTimer timer)
    {
        var note = Column(Localized("Boost_Recharging", Theme.Caption.Centered), Bar(out var left, Theme.Heat))
            .Named("Recharge").Hidden();
        video.isInteractbledHere = false;
        timer = new BoostUsageTimer { tariff = CurrencyAds.Tariff, dependentInteractable = video.Button };
        timer.OnStarted.Wire(() => note.IsActive = true);
        timer.OnProgress.AddListener(share => left.Value = share);
        timer.OnFinished.Wire(() => note.IsActive = false);
        timer.OnFinished.Wire(timer.CheckTimer);
        return note;
    }
}
