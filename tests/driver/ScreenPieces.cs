using Brimlock.Localization;
using Engine.Interaction;
using Engine.Text;
using Engine.UI;

namespace Driver;

/// <summary>
/// Finds what is on screen by a path such as "MenuBar/Shop" or "BundleItemView[Solid_Mug]/Print". Each step names a piece
/// anywhere under the one before, by its name or its text key; the brackets name something that it must contain.
/// </summary>
public static class ScreenPieces
{
    /// <summary>Every visible match, those of the top canvas first.</summary>
    public static List<SceneObject> All(string path)
    {
        IEnumerable<SceneObject> found = Canvases();
        foreach (var step in path.Split('/'))
            found = found.SelectMany(Visible).Where(piece => Matches(piece, step)).Distinct();
        return [.. found];
    }

    public static SceneObject One(string path) => All(path).FirstOrDefault()
        ?? throw new InvalidOperationException($"'{path}' is not on screen. Showing: {string.Join(", ", Canvases().Select(each => each.Name))}");

    /// <summary>The texts in and under a piece, as a reader sees them.</summary>
    public static IEnumerable<string> Texts(SceneObject piece) =>
        Labels(piece).Select(label => label.ShownText.Trim()).Where(text => text.Length > 0);

    /// <summary>Whether a click in the middle of a piece would reach it, or the control that it is a part of.</summary>
    public static bool IsReachable(SceneObject piece)
    {
        var hits = new List<SceneObject>();
        PointerHits.Collect(piece.UIRect.ScreenRect.Center, hits);
        var target = piece.FindAbove<Control>()?.Transform ?? piece.Transform;
        return hits is [var top, ..] && top.Transform.IsWithin(target) && !HearsNothing(top);
    }

    /// <summary>A modal that opens or closes holds the pointer, and its pieces do not hear it meanwhile.</summary>
    private static bool HearsNothing(SceneObject hit)
    {
        for (var above = hit; above != null; above = above.Parent)
        {
            if (above.Get<BlockingGroup>() is { Interactable: false })
                return true;
        }
        return false;
    }

    /// <summary>Texts on screen that are cut off, or that show a tag, a placeholder or their key.</summary>
    public static List<string> TextFaults() =>
    [
        .. from label in Canvases().SelectMany(Labels)
           let text = label.ShownText
           where text.Length > 0 && (label.Overflows || text.AsSpan().ContainsAny("<>{}_"))
           select $"{label.SceneObject}: '{text}'{(label.Overflows ? " does not fit" : "")}",
    ];

    private static IEnumerable<Label> Labels(SceneObject piece) =>
        Visible(piece).Select(each => each.Get<Label>()).OfType<Label>().Where(label => label.IsRunning);

    private static IEnumerable<SceneObject> Canvases() =>
        World.FindAll<Canvas>().OrderByDescending(canvas => canvas.SortingOrder).Select(canvas => canvas.SceneObject);

    private static List<SceneObject> Visible(SceneObject root)
    {
        var pieces = new List<SceneObject>();
        Gather(root);
        return pieces;

        void Gather(SceneObject piece)
        {
            if (piece is not { IsActive: true, IsDoomed: false, Transform: UIRect { Tint.A: > 0f } })
                return;
            pieces.Add(piece);
            foreach (var child in piece.Transform.Children)
                Gather(child.SceneObject);
        }
    }

    private static bool Matches(SceneObject piece, string step)
    {
        if (step.Split('[', ']') is [var name, var contained, ""])
            return Matches(piece, name) && Visible(piece).Exists(inner => Matches(inner, contained));
        return piece.Name.Split('(')[0] == step || piece.Get<LocalizeText>()?.ID == step;
    }
}
