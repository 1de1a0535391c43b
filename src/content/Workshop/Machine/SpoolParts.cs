/*
 * Builds the printer's spool and its rack of spare spools, with sizes, colours and detail chosen
 * by the tier. The spool's reel, filament and hidden alarm are handed to one FilamentView, and a
 * Strand reads that same view for fill scale and colour. Clicks on the alarm's sign are relayed to
 * the view, so the sign acts for the spool. Reels and windings are modelled with the axle along y,
 * and FaceFront turns them to the viewer as the last step.
 */
using Brimlock.Localization;
using Content.Kit;
using Content.Modelling;
using Engine.Interaction;
using Engine.Physics;
using Engine.Rendering;
using Engine.Text;
using Game.Printer;
using static Content.Modelling.Palette;
using static Content.Modelling.Shapes;
using static Content.Models.Details;
using static Content.Workshop.Machine.Rigging;

namespace Content.Workshop.Machine;

/// <summary>The spool with its call for a refill, and the rack of spare spools.</summary>
internal static class SpoolParts
{
    /// <summary>The screen hands pointer events on to colliders of this layer.</summary>
    private const string TapLayer = "PassThrough";

    private const float HalfWidth = 13f;
    /// <summary>
    /// The hub's share of the radius, and also the scale of the filament when empty. At radius 42
    /// the hub is 15.1 and the empty winding 39 * 0.36 = 14.0, so the winding shrinks to just
    /// inside the hub.
    /// </summary>
    private const float CoreShare = 0.36f;
    private const float TapMargin = 22f;
    private const float SignTipX = 48f;
    private const float ThrobSeconds = 0.8f;

    private static readonly Vector3 SignSize = new(176f, 58f, 8f);

    public static SceneObject Spool(Tier tier)
    {
        var radius = tier.Pick(42f, 45f, 48f);
        var filament = Drawn("Filament", () => Winding(radius - 3), Material.Lit(Teal));
        var reel = Plastic(() => Reel(tier, radius));
        // The view needs the indicator, and the alarm's sign needs the view. The indicator is
        // therefore made empty first, and the alarm is hung in it once the view exists.
        var indicator = new SceneObject("Empty").Hidden();
        var view = new FilamentView
        {
            emptyIndicator = indicator,
            filamentRenderer = filament.Require<Renderer>(),
            rotatePlace = reel.Transform,
            rotationSpeed = new Vector3(0f, 0f, 80f),
            fillPlace = filament.Transform,
            scaleEmpty = new Vector3(CoreShare, CoreShare, 1f),
            scaleFull = Vector3.One,
        };
        Alarm(view, radius).Transform.SetParent(indicator.Transform);
        // The strand's radius is one less than the winding's, so the strand starts just under the
        // surface of the filament. Only the reel is the rotatePlace; the holder is a separate
        // piece and keeps still.
        var spool = new SceneObject(nameof(Spool), Look(reel, filament, Plastic(() => Holder(tier))), indicator)
            .Tappable(new Vector3(2 * (radius + TapMargin)))
            .Also(view)
            .Also(new Strand(view, (radius - 4) * Unit));
        return Part(spool);
    }

    public static SceneObject Spares(Tier tier) => Part(Look(Plastic(() =>
    {
        const float Pitch = 46f;
        Color[] colors = [.. new[] { Pink, Lime, Sky }.Take(tier.Level + 1)];
        // Each spare is scaled before it is moved, so the pitch stays in plan lengths. With its
        // trim a spare is 2 * 17.9 * 1.25 = 44.75 across, which just fits the pitch of 46.
        return Merge(
            Merge(colors.Select((color, i) => Spare(color, tier.Trim).Scale(1.25f).Move(0, 36 + Pitch * i, 0))),
            Box(12, Pitch * colors.Length, 8, 3, steps: 1).On(8).Move(0, 0, 15).Paint(Navy),
            Box(56, 12, 48, 5, steps: 1).On(0).Move(4, 0, 4).Paint(Navy));
    })));

    private static SceneObject Tappable(this SceneObject piece, Vector3 size)
    {
        piece.Layer = Layers.Named(TapLayer);
        return piece.Also(new BoxCollider { Size = size * Unit });
    }

    /// <summary>A red ring around the spool, and a sign under it that takes the click as well.</summary>
    private static SceneObject Alarm(FilamentView view, float radius)
    {
        // The front is towards negative z: the ring lies level with the front flange, and the halo
        // 3 behind the centre of the rear one, so that it glows around the reel.
        var ring = new SceneObject(
            "Ring",
            Lamp(() => Torus(radius + 6, 4, sides: 28, tubeSides: 6).FaceFront().Paint(Theme.Alert)).At(0, 0, -HalfWidth),
            Halo(Theme.Alert, radius * 4, radius * 4).At(0, 0, HalfWidth + 3));
        var text = new SceneObject("Text")
            .Also(new RichWorldLabel { Size = 15.5f * Unit, IsBold = true })
            .Also(new LocalizeText { Id = "Printer_SpoolEmpty" });
        // The sign hangs in front of the spool's own tap box, so it needs a collider of its own
        // and a relay to the view.
        var sign = new SceneObject("Sign", Lamp(SignShape), text.At(0, 0, -SignSize.Z)).Tappable(SignSize).Also(new ClickRelay(view));
        sign.Transform.LocalRotation = Rotations.Euler(16f, -7f, 0f);
        // Shifting by SignTipX brings the sign's tip under the axle. For radius 42 the centre is
        // at y = -42 - 29 + 8 = -63, so the straight top edge overlaps the spool's lower rim by 8.
        return Look(
            ring.Also(Motion.Throb(0.06f, ThrobSeconds)),
            sign.Also(Motion.Throb(0.025f, ThrobSeconds)).At(-SignTipX, -radius - SignSize.Y / 2 + 8, -130));
    }

    private static Solid SignShape()
    {
        var (x, y) = (SignSize.X / 2, SignSize.Y / 2);
        Knot[] outline =
            [(-x, -y, 16), (x, -y, 16), (x, y, 16), (SignTipX + 13, y, 0), (SignTipX, y + 15, 2), (SignTipX - 13, y, 0), (-x, y, 16)];
        // The white copy sits 2 further back, which leaves the front face red.
        return Extrude(outline, SignSize.Z, 1, sides: 48, steps: 1).Paint(Theme.Alert)
            + Extrude(outline, SignSize.Z, 3.5f, sides: 48, steps: 1).Move(0, 0, 2).Paint(White);
    }

    /// <summary>Its face is grooved, to read as turns of filament.</summary>
    private static Solid Winding(float radius)
    {
        const float Face = HalfWidth - 3;
        // Radii fall from the full radius to 0.36 of it, matching CoreShare, so the face reaches
        // in to the hub. Even steps are cut 1.1 deep, odd ones stay at the full face.
        var grooves = Enumerable.Range(0, 9).Select(Knot (i) => (radius * (1f - i * 0.08f), Face - (i % 2 == 0 ? 1.1f : 0f), 0f));
        return Lathe([(radius, -Face, 0), .. grooves], sides: 24).FaceFront();
    }

    /// <summary>The front flange is open, so that the filament left shows through it.</summary>
    private static Solid Reel(Tier tier, float radius)
    {
        var color = tier.Pick(Navy, White, Gold);
        // At radius 42 the spoke runs from 7 to 41, so both ends are buried, one in the hub and
        // one in the rim. More spokes come with thinner ones.
        var spoke = Box(radius - 8, 3, tier.Pick(7f, 5f, 3.6f), 1.4f, steps: 1).Move(radius / 2 + 3, HalfWidth, 0);
        return Merge(
            Cylinder(radius + 2, 3, bevel: 1, sides: 28).Move(0, -HalfWidth, 0).Paint(tier.Pick(Slate, Steel, Navy)),
            Torus(radius, 3.4f, sides: 28, tubeSides: 6).Move(0, HalfWidth, 0).Paint(color),
            spoke.Around(tier.Pick(3, 4, 6)).Paint(color),
            Cylinder(radius * CoreShare, 2 * HalfWidth + 5, bevel: 2.5f, sides: 16).Paint(color),
            Dome(8, 4, sides: 12, steps: 2).Move(0, HalfWidth + 2.5f, 0).Paint(tier.Pick(Silver, Sky, Indigo))).FaceFront();
    }

    private static Solid Holder(Tier tier) =>
        Sweep([(0, 0, 0, 5), (0, 0, 30, 5), (0, -10, 40, 5), (0, -26, 40, 6)], sides: 8, steps: 2).Paint(tier.Trim);

    private static Solid Spare(Color filament, Color trim) => Merge(
        Cylinder(15, 14, bevel: 2, sides: 16).Paint(filament),
        Torus(16, 1.9f, sides: 16, tubeSides: 5).Row(2, y: 15).Move(0, -7.5f, 0).Paint(trim),
        Cylinder(5.5f, 18, bevel: 1.5f, sides: 10).Paint(trim)).FaceFront();

    private sealed class ClickRelay(FilamentView spool) : SceneComponent, IClickHandler
    {
        public void OnClick(PointerEvent pointer) => spool.OnClick(pointer);
    }
}
