using Core.UI.Modals;
using Engine.Tweens;
using Engine.UI;
using UI.Modals;
using static Content.Kit.Pieces;

namespace Content.Kit;

/// <summary>What screens sit in: canvases, dialogs and menus.</summary>
public static class Frames
{
    private const float ShowSeconds = 0.22f;
    private const float HideSeconds = 0.14f;
    private const float SheetSlide = 120f;

    /// <summary>A canvas over the whole window.</summary>
    public static SceneObject Overlay(int sortingOrder, params ReadOnlySpan<SceneObject> children) =>
        SceneObject.UI("Overlay", children).Also(new Canvas { SortingOrder = sortingOrder });

    /// <summary>The portrait column that the game is laid out in; a wide window shows more of the room beside it.</summary>
    public static SceneObject Stage(params ReadOnlySpan<SceneObject> children)
    {
        var stage = SceneObject.UI("Stage", children).UIRect;
        (stage.AnchorMin, stage.AnchorMax, stage.SizeDelta) = (Corner.Bottom, Corner.Top, Canvas.ReferenceSize * Vector2.UnitX);
        return stage.SceneObject;
    }

    /// <summary>Dims and blocks everything under it.</summary>
    public static SceneObject Veil(Color? color = null) =>
        SceneObject.UI("Veil").Also(new Image { Color = color ?? Theme.Dim, IsPointerTarget = true });

    /// <summary>The paper of a dialog: a column in the middle of the window, as tall as its members.</summary>
    public static SceneObject DialogCard(params ReadOnlySpan<SceneObject> members) =>
        Column(members).Gap(Theme.Gap).Pad(Theme.Roomy + Theme.Snug)
            .On(Theme.Paper, Theme.LargeRadius, blocks: true)
            .Width(Theme.DialogWidth)
            .Pin(Corner.Center)
            .Named("Card");

    /// <summary>Ends a modal's template: shows the card over a veil, popping in, with a close button and Escape.</summary>
    public static T AsDialog<T>(this SceneObject card, T modal, Color? veil = null) where T : SceneComponent, IModal
    {
        RoundButton(out _, "Close", Theme.Backdrop, Theme.Muted).OnTap(modal.Hide).Pin(Corner.TopRight, Theme.Gap, Theme.Gap)
            .Transform.SetParent(card.Transform);
        var root = Overlay(0, Veil(veil).As(out var shade), card);
        var takesOver = false;
        var clips = new ClipPlayer(
            new Clip("Show", ShowSeconds, t => Pose(Ease.OutQuad(t), Ease.OutBack(t), isOpening: true)),
            new Clip("Hide", HideSeconds, t => Pose(1f - t, 1f - Ease.InQuad(t), isOpening: false)))
        { AutoPlay = "Show" };
        var edge = card.Add<TopEdge>();
        clips.OnFinished.AddListener(clip =>
        {
            if (clip.Name == "Show")
                edge.Hold();
        });
        return root.Also(new BlockingGroup()).Also(clips).Also(new ModalHider()).With(modal);

        void Pose(float opacity, float size, bool isOpening)
        {
            // Fading in where another dialog has just gone, the veil would let the room flash through.
            takesOver |= Modal.Stack.Any(other => other is not (MenuModal or Message) && IsGoing(other.SceneObject));
            shade.UIRect.Tint = Color.White with { A = takesOver && isOpening ? 1f : opacity };
            card.UIRect.Tint = Color.White with { A = opacity };
            card.Transform.LocalScale = new Vector3(float.Lerp(0.85f, 1f, size));
        }
    }

    /// <summary>
    /// Holds a dialog card's top edge, and the close button on it, where it was once the dialog had popped in. A line that
    /// comes or goes later, such as the advice under a purchase, moves only the card's foot, and a click where the close
    /// button was still closes the dialog.
    /// </summary>
    private sealed class TopEdge : SceneComponent
    {
        private bool isHeld;
        private float? top;

        private float AbovePivot => UIRect.Size.Y * (1f - UIRect.Pivot.Y);

        /// <summary>A card that has not been laid out yet, as after a long first frame, is held where its first layout puts it.</summary>
        public void Hold()
        {
            isHeld = true;
            if (UIRect.Size.Y > 0f)
                top ??= UIRect.AnchoredPosition.Y + AbovePivot;
        }

        protected override void OnRectResized()
        {
            if (top is { } edge)
                UIRect.AnchoredPosition = UIRect.AnchoredPosition with { Y = edge - AbovePivot };
            else if (isHeld)
                Hold();
        }
    }

    private static bool IsGoing(SceneObject modal) => modal.IsDoomed || modal.Get<ClipPlayer>()?.Playing?.Name == "Hide";

    /// <summary>
    /// A menu's drawer, which stands on the menu bar and slides in. The camera frames its subject in the room left above.
    /// </summary>
    public static SceneObject Drawer(float height, SceneObject content)
    {
        // Its lower corners lie outside the mask, so that only the upper ones show rounded.
        var paper = Box().On(Theme.Backdrop, Theme.LargeRadius, blocks: true).Fill(new Padding(0f, 0f, 0f, -Theme.LargeRadius));
        var sliding = Box(paper.Also(new CameraCover(Theme.LargeRadius)), content);
        var slide = new Clip("Show", ShowSeconds, t => sliding.UIRect.AnchoredPosition = Vector2.UnitY * SheetSlide * (Ease.OutQuad(t) - 1f));
        return Box(
            CameraWindow(below: height),
            Box(sliding.Also(new ClipPlayer(slide) { AutoPlay = slide.Name }))
                .Also(new ClipMask())
                .Size(Canvas.ReferenceSize.X, height)
                .Pin(Corner.Bottom, 0f, Theme.MenuBarHeight)
                .Named("Drawer"));
    }

    /// <summary>The room between the top bar and whatever stands on the menu bar, for the camera to frame its subject in.</summary>
    public static SceneObject CameraWindow(float below, float above = 0f) =>
        Box().Fill(new Padding(0f, Theme.TopBarHeight + above, 0f, Theme.MenuBarHeight + below)).Also(new CameraFraming());

    /// <summary>Ends a menu's template. Escape goes back from it, unless it is the home menu or something covers it.</summary>
    public static T AsMenu<T>(this SceneObject content, T menu, bool isHome = false) where T : MenuModal
    {
        var root = Overlay(0, Stage(content)).Also(new BlockingGroup());
        if (!isHome)
        {
            var hider = root.Add<ModalHider>();
            root.Add(new StackWatch(stack => hider.Enabled = stack is [.., var top] && top == menu));
        }
        return root.With(menu);
    }
}
