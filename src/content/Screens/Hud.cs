/*
 * Builds the root of the permanent interface: a clear input surface, the HUD proper with its menu
 * bar, and the UIController, which starts on the Printer menu. Build nests the pieces, and each
 * builder attaches the component that feeds its texts and bars. The pieces around the printer are
 * wrapped by OnlyWithPrinterMenu, which follows the front menu; the top bar and the menu bar are
 * left outside that wrapper and do not react to it.
 */
using Brimlock.Localization;
using Common.UI;
using Engine.Tweens;
using Engine.UI;
using UI;
using UI.Indicators;
using UI.Modals;
using static Content.Kit.Frames;
using static Content.Kit.Pieces;

namespace Content.Screens;

/// <summary>What is always on screen. It lies under the menus, which leave its two bars uncovered.</summary>
public static class Hud
{
    /// <summary>The layer of the things in the scene that take clicks.</summary>
    public const string PassThroughLayer = "PassThrough";

    private const int SortingOrder = 500;
    /// <summary>
    /// Far below the HUD's order, so that the input surface, which covers the screen, lies behind
    /// the buttons and does not take their taps.
    /// </summary>
    private const int SurfaceOrder = -100;
    private const float CoinsWidth = 300f;
    private const float GemsWidth = 240f;
    private const float CounterIconSize = 60f;
    private const float GaugeWidth = 64f;
    private const float GaugeHeight = 400f;
    private const float GaugeRise = 190f;
    private const float HintHeight = 60f;
    private const float AlertRise = 370f;
    private const float AlertHeight = 160f;

    private static readonly TextLook AlertLook = (Theme.Title with { Size = 104f }).In(Theme.Alert).Centered;
    /// <summary>
    /// Maps the heat bar's value to a colour. A load of 0.7 falls midway between the stops at 0.55
    /// and 0.85, and so between Heat and Alert.
    /// </summary>
    private static readonly ColorGradient GaugeColors = new((0f, Theme.Coin), (0.55f, Theme.Heat), (0.85f, Theme.Alert));

    public static SceneObject Build() => new(
        "Screens",
        Overlay(SurfaceOrder, InputSurface()).Named("Surface"),
        Overlay(SortingOrder, Stage(OnlyWithPrinterMenu(AroundThePrinter()), TopBar()), MenuBar.Build()).Named("Hud"),
        new SceneObject(nameof(UIController)).Also(new UIController { initialMenu = Menus.Printer }));

    /// <summary>The room between the top bar and the Printer menu's drawer.</summary>
    private static SceneObject AroundThePrinter() => Box(
            Gauge().Pin(Corner.BottomLeft, 0f, GaugeRise),
            FilamentHint().Pin(Corner.Bottom, 0f, Theme.Snug),
            TopLeft().Pin(Corner.TopLeft, Theme.Gap),
            RightEdge().Pin(Corner.TopRight, Theme.Gap, Theme.Gap),
            Alert().Pin(Corner.Bottom, 0f, AlertRise))
        .Fill(new Padding(0f, Theme.TopBarHeight, 0f, Theme.MenuBarHeight + PrinterScreen.DrawerHeight));

    /// <summary>Under the counters: the order in progress.</summary>
    private static SceneObject TopLeft() => Column(QuestsScreen.Widget()).Aligned(Align.Start, Align.Start);

    /// <summary>Down the right edge: the boost, then the gifts.</summary>
    private static SceneObject RightEdge() => Column(
        BoostScreen.HudButton(),
        GiftScreen.HudPile()).Gap(Theme.Gap).Aligned(Align.Start, Align.Center);

    /// <summary>
    /// The veil is clear because it is there to take input and not to be seen. Its mask is made
    /// from the layer's name, so objects in the scene must use exactly that name.
    /// </summary>
    private static SceneObject InputSurface() =>
        Veil(Color.Clear).With(new GameplayView { passThroughMask = Layers.Mask(PassThroughLayer) }).SceneObject;

    /// <summary>
    /// The width is the canvas's reference width and not the window's. The spacer takes what the
    /// two counters leave, which keeps the corner button at the right end.
    /// </summary>
    private static SceneObject TopBar() =>
        Row(
                Counter("Coin", MoneyIndicator.Currency.Soft).Width(CoinsWidth).Named("Coins"),
                Counter("Gem", MoneyIndicator.Currency.Hard).Width(GemsWidth).Named("Gems"),
                Spacer(),
                RoundButton(out _, "Menu", Theme.Paper, Theme.Muted).OnTap(() => CornerPanel.Instantiate()).Named("Corner"))
            .Gap(Theme.Gap).Pad(Theme.Gap, 0f).Aligned(Align.Start, Align.Center)
            .Size(Canvas.ReferenceSize.X, Theme.TopBarHeight)
            .Pin(Corner.Top);

    /// <summary>
    /// The height and the bottom padding both include the lip, so the icon and the amount are
    /// centred on the plate's face and not on face and lip together.
    /// </summary>
    private static SceneObject Counter(string icon, MoneyIndicator.Currency currency) =>
        Row(Icon(icon).Size(CounterIconSize), Text(out var amount, Theme.Heading).Grow())
            .Pad(new Padding(Theme.Snug, 0f, Theme.Gap, Theme.CardLip)).Aligned(Align.Start, Align.Center)
            .Height(Theme.RoundButtonSize + Theme.CardLip)
            .On(Theme.Paper, Theme.FullRadius, Theme.CardLip)
            .Also(new MoneyIndicator { text = amount, currency = currency });

    /// <summary>The thermometer slides out from behind a mask, since in a wide window the stage's edge hides nothing.</summary>
    private static SceneObject Gauge()
    {
        var gauge = Column(
                Icon("Flame", Theme.Alert).Size(GaugeWidth - Theme.Snug),
                Bar(out var heat, Theme.Coin, Axis.Vertical).Width(GaugeWidth / 2f).Grow())
            .Pad(new Padding(0f, Theme.Snug, 0f, Theme.Snug + Theme.CardLip)).Aligned(Align.Start, Align.Center)
            .On(Theme.Paper, Theme.FullRadius, Theme.CardLip)
            .Size(GaugeWidth, GaugeHeight)
            .Pin(Corner.Left, Theme.Gap);
        // Recolours the bar's fill as the value changes; a bar without a target graphic is passed
        // over.
        heat.OnValueChanged.AddListener(load => heat.TargetGraphic?.Color = GaugeColors.Evaluate(load));
        // The hidden position lies to the left by the gauge's full width and a little more. It is
        // derived from GaugeWidth, so a wider gauge still moves far enough.
        gauge.With(new Thermometer { progress = heat, positionHide = -Vector2.UnitX * (GaugeWidth + Theme.Tight) });
        // The mask leaves a Gap free on both sides of the gauge, which is itself pinned one Gap
        // in, and has the same height. At rest nothing is cut off.
        return Box(gauge).Also(new ClipMask()).Size(GaugeWidth + 2f * Theme.Gap, GaugeHeight);
    }

    private static SceneObject FilamentHint()
    {
        var pill = Row(Localized(out var hint, Theme.Caption.In(Theme.Paper).Centered))
            .Pad(Theme.Roomy, 0f).Height(HintHeight)
            .On(Theme.Dim, Theme.FullRadius);
        // The wording is picked from the arguments each time the text is localized. Of four
        // arguments, a last one of "/500" gives Filament_Out; with the second empty, "500/500"
        // gives Filament_Full and "200/500" Filament_Idle; otherwise it is Filament_Printing. Any
        // other count gives Loading. An empty spool is tested first, so it wins over the rest. The
        // key is set only when it differs, so a localization set off by the change finds nothing
        // more to do.
        hint.OnLocalized.Wire(() =>
        {
            if (WordingFor(hint) is var key && key != hint.ID)
                hint.ID = key;
        });
        return pill.With(new FilamentIndicator { hint = hint }).SceneObject;
    }

    /// <summary>A time of zero comes as an empty text, which needs other words around it.</summary>
    private static string WordingFor(LocalizeText hint) => hint.Arguments switch
    {
        [_, _, _, string and ['/', ..]] => "Filament_Out",
        [_, "", _, string spool] => spool.Split('/') is [var left, var whole] && left == whole ? "Filament_Full" : "Filament_Idle",
        [_, _, _, _] => "Filament_Printing",
        _ => "Loading",
    };

    private static SceneObject Alert() =>
        Localized(out var message, AlertLook, "QualityTier0_Alert")
            .Also(new AdvancedOutline { color = Theme.Paper, radius = MathF.Sqrt(Theme.Tight), pattern = 12f })
            .Size(Theme.DialogWidth, AlertHeight)
            .With(new QualityMessage { messageLocalizer = message }).SceneObject;

    /// <summary>Hides a piece without deactivating it, so that its countdowns run on behind the other menus.</summary>
    private static SceneObject OnlyWithPrinterMenu(SceneObject piece)
    {
        // A tint alone would leave invisible buttons that still take taps, so the group's raycasts
        // are switched along with it.
        var group = piece.Add<BlockingGroup>();
        return piece.Also(StackWatch.OfFrontMenu(menu =>
        {
            // The result is stored in the group and read back for the tint, so sight and touch
            // cannot differ. Any menu other than Printer turns both off.
            group.BlocksRaycasts = menu == Menus.Printer;
            piece.UIRect.Tint = group.BlocksRaycasts ? Color.White : Color.Clear;
        }));
    }
}
