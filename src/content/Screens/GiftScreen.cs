using Engine.UI;
using UI.Gifts;
using static Content.Kit.Pieces;

namespace Content.Screens;

/// <summary>The pile of free gifts on the HUD, over the meter that fills towards the next one.</summary>
public static class GiftScreen
{
    private const float GiftSize = 120f;
    private const float MeterHeight = 18f;
    private const float Swell = 0.05f;

    private static readonly Padding PictureMargins = new(Theme.Snug, Theme.Snug, Theme.Snug, Theme.Snug + Theme.CardLip);
    private static readonly Color Silhouette = Theme.Ink with { A = 0.2f };

    /// <summary>
    /// Only the newest gift can be opened. It is the one that restarts the countdown of a full pile; an older one would be
    /// replaced at once, without end.
    /// </summary>
    public static SceneObject HudPile()
    {
        var count = Widgets.Badge(out var badge).Pin(Corner.TopRight, -Theme.Snug, -Theme.Snug);
        var pile = Box().Also(new Pile(badge)).Named("Gifts");
        var track = Bar(out var meter, Theme.Coin).Size(GiftSize, MeterHeight).Named("GiftMeter");
        track.Require<Graphic>().Color = Theme.Dim;
        return Column(Box(EmptyPlace(), pile, count).Size(GiftSize, GiftSize + Theme.CardLip), track)
            .Gap(Theme.Snug)
            .With(new GachaGifts { giftTemplate = new(Gift), giftsPlace = pile.UIRect, progressToSpawn = meter }).SceneObject;
    }

    private static SceneObject EmptyPlace() =>
        Box(Icon("Gift", Silhouette).Fill(PictureMargins)).On(Theme.Track, lip: Theme.CardLip);

    private static GachaGift Gift() =>
        Box(Box(Icon("Gift").Fill(PictureMargins).Also(new Pulse(Swell)))
                .On(Theme.Paper, lip: Theme.CardLip).Tappable(out var button))
            .Also(new BlockingGroup())
            .PoppingIn()
            .With(new GachaGift { claimButton = button });
}
