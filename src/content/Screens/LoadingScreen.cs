using Common.UI;
using Engine.UI;
using Game;
using UI;
using static Content.Kit.Frames;
using static Content.Kit.Pieces;

namespace Content.Screens;

/// <summary>A vase is printed layer by layer as the game loads. It is all plates, so that it waits for no icon or model.</summary>
public static class LoadingScreen
{
    /// <summary>Above the workshop's screens, and under the consent dialogs.</summary>
    private const int SortingOrder = 100_000;
    private const float LayerHeight = 34f;
    private const float VaseWidth = 400f;
    private const float BedWidth = 600f;
    private const float HeadSize = 128f;
    private const float TitleSize = 124f;
    private const float UnprintedOpacity = 0.14f;

    // The very first frame is the one that stays up longest, so it should look like a vase already.
    private const int LayersAtStart = 8;

    /// <summary>The widths of the vase's layers, from its lip down.</summary>
    private static readonly float[] Profile = [0.62f, 0.46f, 0.4f, 0.46f, 0.64f, 0.84f, 0.96f, 1f, 1f, 0.95f, 0.85f, 0.7f, 0.54f];

    public static SceneObject Build()
    {
        var bar = Meter(out var progress, Theme.Coin).Width(BedWidth);
        bar.Require<Plate>().Color = Theme.Paper with { A = 0.2f };
        return Overlay(
                SortingOrder,
                Veil(Color.White).Also(new Gradient { style = Gradient.Style.Vertical, gradient = new(Theme.Ink, Theme.Action) }),
                Column(
                        Print(progress),
                        Column(
                            Localized("Game_Title", (Theme.Title with { Size = TitleSize }).In(Theme.Paper).Centered),
                            Localized("Game_Tagline", (Theme.Heading with { IsBold = false }).In(Theme.Halo).Centered))
                            .Pad(0f, Theme.Roomy),
                        bar,
                        Localized("Loading", Theme.Body.In(Theme.Halo).Centered))
                    .Gap(Theme.Gap).Aligned(Align.Center, Align.Center))
            .Also(new Reactions { Created = StayUntilPlayable })
            .With(new LoadingProgress { scrollbar = progress }).SceneObject;
    }

    /// <summary>The workshop opens some frames before its services start, and a print queued in those would never begin.</summary>
    private static void StayUntilPlayable(Reactions screen)
    {
        screen.SceneObject.KeepAcrossScenes();
        screen.Listen(StartupController.Instance.OnProgress, progress =>
        {
            if (progress >= 1f)
                screen.SceneObject.Destroy();
        });
    }

    private static SceneObject Print(ScrollBar progress)
    {
        var layers = Profile.Select(Layer).ToArray();
        var head = Head();
        var vase = Column([.. layers, head]).Gap(0f).Aligned(Align.End, Align.Center)
            .Size(BedWidth, Profile.Length * LayerHeight + HeadSize);
        progress.Handle?.SceneObject.Add(new Reactions { Created = _ => Show(), Resized = Show });
        return Column(vase, Box().Size(BedWidth, LayerHeight).On(Theme.Halo, Theme.FullRadius, Theme.ButtonLip)).Gap(0f);

        void Show()
        {
            var printed = (int)float.Lerp(LayersAtStart, layers.Length, progress.Size);
            foreach (var (index, layer) in layers.Index())
                layer.UIRect.Tint = Color.White with { A = layers.Length - index <= printed ? 1f : UnprintedOpacity };
            head.UIRect.AnchoredPosition = Vector2.UnitY * printed * LayerHeight;
        }
    }

    private static SceneObject Layer(float width, int index) =>
        Box().Size(VaseWidth * width, LayerHeight)
            .On(Color.Lerp(Theme.Gem, Theme.Confirm, (float)index / Profile.Length), Theme.FullRadius, Theme.CardLip);

    private static SceneObject Head() =>
        Column(
                Box(Box().Size(HeadSize / 2f).On(Theme.Ink, Theme.FullRadius).Pin(Corner.Center, 0f, Theme.ButtonLip / 2f))
                    .Size(HeadSize).On(Theme.Heat, Theme.Radius, Theme.ButtonLip),
                Box().Size(Theme.Roomy, Theme.Snug).On(Theme.Coin, 0f),
                Box().Size(Theme.Snug).On(Theme.Coin, 0f))
            .Gap(0f).Aligned(Align.Start, Align.Center).Pin(Corner.Bottom);
}
