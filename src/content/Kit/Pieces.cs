using Brimlock.Localization;
using Content.Art;
using Engine.Text;
using Engine.UI;

namespace Content.Kit;

/// <summary>The themed pieces that screens are put together from.</summary>
public static class Pieces
{
    /// <summary>A plain rect; its children lie on top of one another and fill it unless pinned.</summary>
    public static SceneObject Box(params ReadOnlySpan<SceneObject> children) => SceneObject.UI("Box", children);

    public static SceneObject Row(params ReadOnlySpan<SceneObject> members) =>
        SceneObject.UI("Row", members).Also(new LayoutGroup(Axis.Horizontal) { Spacing = Theme.Snug });

    public static SceneObject Column(params ReadOnlySpan<SceneObject> members) =>
        SceneObject.UI("Column", members).Also(new LayoutGroup(Axis.Vertical) { Spacing = Theme.Tight });

    public static SceneObject Spacer() => Box().Grow();

    /// <summary>Puts a row or column on a sheet of paper.</summary>
    public static SceneObject Card(SceneObject group, float padding = Theme.Gap) =>
        group.Pad(new Padding(padding, padding, padding, padding + Theme.CardLip)).On(Theme.Paper, lip: Theme.CardLip);

    /// <summary>A label that code fills.</summary>
    public static SceneObject Text(out RichLabel label, TextLook look) => SceneObject.UI("Text").Also(label = look.ApplyTo(new RichLabel()));

    /// <summary>A localized label whose key or arguments code sets.</summary>
    public static SceneObject Localized(out LocalizeText text, TextLook look, string key = "") =>
        Text(out _, look).Also(text = new LocalizeText { Id = key });

    public static SceneObject Localized(string key, TextLook look) => Localized(out _, look, key);

    public static SceneObject Picture(out Image image) => SceneObject.UI("Picture").Also(image = new Image());

    public static SceneObject Icon(string name, Color? tint = null) =>
        SceneObject.UI(name).Also(new Image { Sprite = Icons.Get(name), Color = tint ?? Color.White });

    /// <summary>A progress bar; the slider's target graphic is its fill.</summary>
    public static SceneObject Bar(out Slider slider, Color color, Axis axis = Axis.Horizontal)
    {
        var fill = Box().On(color, Theme.FullRadius);
        slider = new Slider { FillRect = fill.UIRect, TargetGraphic = fill.Require<Graphic>(), Axis = axis, Interactable = false };
        return Track(fill, axis).Also(slider);
    }

    /// <summary>A progress bar for code that shows progress as a scroll bar's size.</summary>
    public static SceneObject Meter(out ScrollBar bar, Color color)
    {
        var fill = Box().On(color, Theme.FullRadius);
        return Track(fill, Axis.Horizontal).Also(bar = new ScrollBar { Handle = fill.UIRect });
    }

    public static SceneObject PushButton(out Button button, Color color, params ReadOnlySpan<SceneObject> face) =>
        Row(face).Centered()
            .Pad(new Padding(Theme.Gap, 0f, Theme.Gap, Theme.ButtonLip))
            .Height(Theme.ButtonHeight)
            .On(color, Theme.Radius, Theme.ButtonLip)
            .Tappable(out button);

    /// <summary>A button with a localized caption, named after its key.</summary>
    public static SceneObject PushButton(out Button button, Color color, string key) =>
        PushButton(out button, color, Localized(key, Theme.OnButton)).Named(key);

    /// <summary>The look of a small button, for a card that takes the click as a whole.</summary>
    public static SceneObject ButtonFace(out LocalizeText caption, Color color, string key) =>
        Box(Localized(out caption, Theme.OnSmallButton, key).Fill(new Padding(Theme.Snug, 0f, Theme.Snug, Theme.ButtonLip)))
            .On(color, lip: Theme.ButtonLip);

    public static SceneObject RoundButton(out Button button, string icon, Color plate, Color tint) =>
        Box(Icon(icon, tint).Fill(new Padding(Theme.Gap, Theme.Gap - Theme.CardLip / 2f, Theme.Gap, Theme.Gap + Theme.CardLip / 2f)))
            .Size(Theme.RoundButtonSize, Theme.RoundButtonSize + Theme.CardLip)
            .On(plate, Theme.FullRadius, Theme.CardLip)
            .Tappable(out button)
            .Named(icon);

    /// <summary>A window onto a row or column that scrolls by wheel and by drag. Give it a size, or let it grow.</summary>
    public static SceneObject Scroller(SceneObject list, Axis axis = Axis.Vertical)
    {
        var isColumn = axis == Axis.Vertical;
        var content = list.Also(new SizeFitter { FitsHeight = isColumn, FitsWidth = !isColumn }).UIRect;
        (content.AnchorMin, content.AnchorMax) = isColumn ? (Corner.TopLeft, Corner.TopRight) : (Corner.BottomLeft, Corner.TopLeft);
        content.Pivot = Corner.TopLeft;

        return SceneObject.UI("Scroller", list, ScrollHint(out var bar, axis))
            .Also(new Image { Color = Color.Clear, IsPointerTarget = true })
            .Also(new ClipMask())
            .Also(new ScrollView(content, axis) { Bar = bar });
    }

    private static SceneObject Track(SceneObject fill, Axis axis)
    {
        var track = SceneObject.UI("Bar", fill).On(Theme.Track, Theme.FullRadius);
        return axis == Axis.Horizontal ? track.Height(Theme.BarThickness) : track.Width(Theme.BarThickness);
    }

    private static SceneObject ScrollHint(out ScrollBar bar, Axis axis)
    {
        var handle = Box().On(Theme.Muted with { A = 0.35f }, Theme.FullRadius);
        var track = Box(handle).Also(bar = new ScrollBar { Handle = handle.UIRect, Axis = axis }).Hidden().UIRect;
        var across = axis == Axis.Vertical ? Vector2.UnitX : Vector2.UnitY;
        (track.AnchorMin, track.AnchorMax) = (axis == Axis.Vertical ? Corner.BottomRight : Corner.BottomLeft, Corner.BottomRight + Vector2.UnitY * across.X);
        track.SizeDelta = across * Theme.ScrollBarThickness - (Vector2.One - across) * Theme.Roomy;
        track.AnchoredPosition = new Vector2(-across.X * 1.5f, across.Y * 0.5f) * Theme.ScrollBarThickness;
        return track.SceneObject;
    }
}
