/*
 * Shows a short note on an ink plate and takes it away again. Register hands Note to the catalog
 * as a template; Note builds the plate, the Message that holds it and a clip that plays by itself.
 * A tap on the plate and the end of the clip both call message.Hide.
 */
using Engine.Tweens;
using Engine.UI;
using UI.Modals;
using static Content.Kit.Frames;
using static Content.Kit.Pieces;

namespace Content.Screens;

/// <summary>A note that blocks nothing, and goes away on a click, on Escape or by itself.</summary>
public static class MessageScreen
{
    private const float Seconds = 3f;
    private const float FadeShare = 0.06f;
    private const float AboveMiddle = 500f;

    public static void Register(ContentCatalog content) => content.AddTemplate(Note);

    private static Message Note()
    {
        var lines = Column().Gap(Theme.Snug).Pad(Theme.Roomy + Theme.Snug, Theme.Roomy).On(Theme.Ink, Theme.Radius);
        lines.UIRect.Place(Corner.Center, Vector2.Zero, Vector2.Zero);
        lines.Add(new SizeFitter { FitsWidth = true, FitsHeight = true, MaxWidth = Theme.DialogWidth });

        var message = new Message { content = lines.UIRect };
        var root = Overlay(0, Box(lines.OnTap(message.Hide)).Size(0f).Pin(Corner.Center, 0f, AboveMiddle));
        var life = new Clip("Life", Seconds, t =>
        {
            // Rises to 1 over the first 6% of the clip and falls over the last 6%: t = 0.03 and t
            // = 0.97 both give 0.5, and the clamp holds 1 in between.
            var presence = Scalar.Clamp01(Math.Min(t, 1f - t) / FadeShare);
            root.UIRect.Tint = Color.White with { A = presence };
            lines.Parent!.Transform.LocalScale = new Vector3(float.Lerp(0.8f, 1f, Ease.OutBack(presence)));
            if (t >= 1f)
                message.Hide();
        });
        return root.Also(new ClipPlayer(life) { AutoPlay = life.Name }).Also(new ModalHider()).With(message);
    }
}
