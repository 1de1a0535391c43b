/*
 * Builds the pop-up that presents a printed item. Register hands Dialog to the catalog; Dialog
 * stacks the heading, a disc with the model on a turntable, the quality and description, and the
 * sell and improve buttons, then gives the pieces that change to NewItemPopUp. Rays and confetti
 * start hidden and are switched by the key of the occasion line.
 */
using Engine.Rendering;
using Engine.UI;
using UI.PopUps;
using static Content.Kit.Celebration;
using static Content.Kit.Frames;
using static Content.Kit.Pieces;
using static Content.Kit.Widgets;

namespace Content.Screens;

/// <summary>A print fresh off the plate, to be turned in the hand and sold.</summary>
public static class NewItemScreen
{
    private const float DiscSize = 600f;
    private const float ModelSize = 450f;
    private const float HandSize = 40f;
    /// <summary>
    /// Serves both as the occasion line's first key and as the test for an ordinary print, so the
    /// two uses must stay the same key.
    /// </summary>
    private const string Ordinary = "NewItem_Fresh";

    public static void Register(ContentCatalog content) => content.AddTemplate(Dialog);

    private static NewItemPopUp Dialog()
    {
        var card = DialogCard(
            Column(
                Localized(out var occasion, Theme.Strong.In(Theme.Muted).Centered, Ordinary).Named("Occasion"),
                Localized(out var title, Theme.Title.Centered).Named("Title"),
                Box(Disc(Box(Sunburst(DiscSize).Hidden().As(out var rays), Turntable(out var model)), DiscSize, Theme.Halo))
                    .Height(DiscSize + 2f * Theme.Snug),
                Row(Icon("Hand", Theme.Muted).Size(HandSize), Localized("NewItem_Turn", Theme.Caption))
                    .Gap(Theme.Tight).Centered()).Gap(0f),
            Column(
                Text(out var quality, Theme.Heading.Centered).Named("Quality"),
                Localized(out var description, Theme.Body.Centered.Wrapping))
                .Pad(Theme.Gap).On(Theme.Backdrop),
            PushButton(
                out var sell,
                Theme.Confirm,
                Localized("NewItem_Sell", Theme.OnButton).As(out var caption),
                Text(out var price, Theme.OnButton)).Named("Sell"),
            // The placement is held only while the button shows, so an improved print's pop-up stacks no second one on it.
            PayButton(out var improve, Theme.Action, "NewItem_Improve").Also(new AdPlace("ImproveQuality"))
                .Named("Improve").Hidden(),
            ConfettiBurst().Hidden().As(out var confetti));

        // A heading key other than Ordinary marks a special print, so changing that key is enough
        // to bring out the rays and confetti, and going back to Ordinary hides them again.
        occasion.OnLocalized.Wire(() => rays.IsActive = confetti.IsActive = occasion.ID != Ordinary);
        return card.AsDialog(new NewItemPopUp
        {
            modalSize = ModelSize,
            itemObjectMesh = model.SceneObject.Require<MeshHolder>(),
            itemObjectRenderer = model,
            tittle = title,
            modalTittle = occasion,
            modalDescription = description,
            qualityText = quality,
            priceText = price,
            sellButton = sell,
            sellCaption = caption,
            improveButton = improve,
        });
    }

    private static SceneObject Turntable(out Renderer model)
    {
        // The renderer starts with nulls in place of its content. Dialog gives the pop-up both
        // this renderer and the MeshHolder found on the same object, so the two must stay
        // together.
        model = Renderer.AddTo(new SceneObject("Model"), null, null);
        // IdleSway gets this same rotator, so the sway goes through the component that already
        // holds the model.
        var rotator = new ModalRotator { modalY = model.SceneObject };
        return SceneObject.UI("Turntable", model.SceneObject)
            .Also(new ModelView { IsPointerTarget = true })
            .Also(rotator)
            .Also(new IdleSway(rotator));
    }
}
