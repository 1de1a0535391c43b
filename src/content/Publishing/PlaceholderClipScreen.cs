/*
 * Builds the clip's screen and hands its moving parts to a PlaceholderClip component, which is
 * given the countdown, progress bar, reward hint and vase layers. Build creates the layers first,
 * because the same objects are needed twice: in the visible column and in the component's array.
 * Nothing is animated here; this code only sets out the layout and connects the close button.
 */
using Content.Kit;
using Engine.Interaction;
using Engine.UI;
using Services.Ads;
using static Content.Kit.Frames;
using static Content.Kit.Pieces;

namespace Content.Publishing;

/// <summary>The clip that plays in place of an ad: a vase is printed, layer by layer, while the seconds count down.</summary>
public static class PlaceholderClipScreen
{
    private const int LayerCount = 22;
    private const float LayerHeight = 26f;
    private const float VaseWidth = 420f;
    private const float BedWidth = 620f;

    private static readonly TextLook Small = Theme.Body.In(Theme.Track).Centered.Wrapping;

    public static PlaceholderClip Build()
    {
        // Index 0 is the bottom layer, and the clip receives the array in this order.
        SceneObject[] layers = [.. Enumerable.Range(0, LayerCount).Select(Layer)];
        var bed = Box().Size(BedWidth, LayerHeight * 1.5f).On(Theme.Muted, Theme.Snug, Theme.CardLip);
        // A column lists its members from the top down, so the layers go in reversed, with the bed
        // last. Enumerable.Reverse leaves the array itself untouched. Layers and bed need 572 + 39
        // = 611 of the 676 units of height the vase is given below.
        var vase = Column([.. Enumerable.Reverse(layers), bed]).Gap(0f).Aligned(Align.End, Align.Center);

        var root = Overlay(
            ConsentScreens.SortingOrder - 1,
            Veil(Theme.Ink),
            Stage(
                Box(Text(out var countdown, Theme.Heading.Centered).Named("Countdown"))
                    .Size(Theme.RoundButtonSize)
                    .On(Theme.Coin, Theme.FullRadius)
                    .Pin(Corner.TopLeft, Theme.Roomy, Theme.Roomy),
                RoundButton(out _, "Close", Theme.Paper, Theme.Muted).As(out var close)
                    .Pin(Corner.TopRight, Theme.Roomy, Theme.Roomy),
                Column(
                    Localized("ClipTitle", Theme.Title.In(Theme.Paper).Centered),
                    Localized("ClipNote", Small),
                    vase.Height((LayerCount + 4) * LayerHeight),
                    Bar(out var progress, Theme.Coin).Width(BedWidth),
                    Localized("ClipRewardHint", Small.In(Theme.Coin)).As(out var hint))
                    .Gap(Theme.Roomy).Width(Theme.DialogWidth).Pin(Corner.Center)));

        var clip = root.With(
            new PlaceholderClip { countdown = countdown, progress = progress, rewardHint = hint, layers = layers });
        // The button and the back key both call Close, so any rule about leaving early belongs in
        // the clip.
        close.OnTap(clip.Close).Add(new BackKeyTrap { OnCaught = clip.Close });
        return clip;
    }

    private static SceneObject Layer(int index)
    {
        // Dividing by LayerCount - 1 makes the height run from exactly 0 to 1, and the f suffix
        // prevents integer division. It also means LayerCount must be at least 2.
        var height = index / (LayerCount - 1f);
        // The sine gives the vase its outline as a share of VaseWidth: about 0.61 at the foot, 1
        // near a third of the height, 0.4 near 0.84 and 0.52 at the rim, or roughly 255, 420, 168
        // and 220 units.
        var bulge = 0.7f + 0.3f * MathF.Sin(MathF.Tau * (height * 0.95f - 0.05f));
        return Box().Size(VaseWidth * bulge, LayerHeight).On(Color.Lerp(Theme.Heat, Theme.Coin, height), Theme.FullRadius);
    }
}
