/*
 * Builds the gantry, the head and the fans, which hang on one another: the frame's slides carry
 * the gantry, the gantry's slide carries the head, and the head carries the cooler's mount point.
 * Coordinates start at the middle of the resting head, so whatever belongs to the rails is set
 * back by Plan.Reach. Head also attaches the Extruder and OverloadFX components that the game
 * works with. Motions stretch the boom, spin the fans and pulse the drop after the printer has
 * moved in a frame.
 */
using Content.Kit;
using Content.Modelling;
using Data.Printer;
using Engine.Rendering;
using Game.Printer;
using static Content.Modelling.Palette;
using static Content.Modelling.Shapes;
using static Content.Models.Details;
using static Content.Workshop.Machine.Plan;
using static Content.Workshop.Machine.Rigging;

namespace Content.Workshop.Machine;

/// <summary>
/// What moves, modelled around the middle of the resting head. The rails stay behind the print and the head reaches
/// forward on a boom, so that nothing but the nozzle ever stands between the print and the player.
/// </summary>
internal static class HeadParts
{
    /// <summary>
    /// The front of the head. Body takes its depth from this, 2 * 17 = 34, so the eyes and the
    /// mouth stay on the surface when it changes.
    /// </summary>
    private const float FaceZ = -17f;
    private const float FanRadius = 14f;
    private const float FanScale = 0.72f;
    /// <summary>
    /// Fits the scaled shroud: its drum ends at 33 - 15 * 0.72 = 22.2, just beside the body, whose
    /// side is at 22.
    /// </summary>
    private const float FanX = 33f;

    public static SceneObject Gantry(Tier tier) => Part(
        LargeLook(Plastic(() => Rails(tier))).At(0, 0, Reach),
        Slide(Vector3.UnitZ, PrinterProperty.WorkPrice, Look(Plastic(() => Carriage(tier))).At(0, 0, Reach)));

    public static SceneObject Head(Tier tier)
    {
        // Made first, because both the scene objects and OverloadFX below need the same emitters.
        var (sparks, smoke) = (Sparks(), Smoke());
        // The boom must keep reaching the rails as the head comes forward. At rest the scale is 1
        // and the length 94; with the head 47 forward, its local z is -47 * Unit and the scale 1 +
        // 0.5, which gives 141 = 94 + 47. Local positions are in world units, hence Reach * Unit.
        // Without a parent it keeps its resting length.
        var boom = Plastic(() => Boom(tier)).Also(new Motion(place =>
            place.LocalScale = Vector3.One with { Z = 1f - (place.Parent?.LocalPosition.Z ?? 0f) / (Reach * Unit) }));
        return Part(
                Look(Plastic(() => Body(tier) + HotEnd(tier))),
                boom,
                Mount(PrinterProperty.Cooler).At(0, -4, -4),
                Drop().At(Nozzle),
                new SceneObject(nameof(Sparks)).Also(sparks).At(Nozzle),
                new SceneObject(nameof(Smoke)).Also(smoke).At(0, -10, FaceZ - 12))
            .Also(new Extruder { pivot = Nozzle * Unit })
            .Also(new OverloadFX { overloadParticles = sparks, overloadFinishParticles = smoke });
    }

    /// <summary>The fans sit beside the head like ears, which leaves its face free.</summary>
    public static SceneObject Cooler(Tier tier) =>
        Part(Look(tier.Level == 0 ? [Fan(tier, FanX)] : [Fan(tier, FanX), Fan(tier, -FanX)]));

    /// <summary>
    /// The rotor is an object of its own, so that Spin turns it while the shroud stands still. Both
    /// are scaled in their meshes by the same factor.
    /// </summary>
    private static SceneObject Fan(Tier tier, float x) => new SceneObject(
        nameof(Fan),
        Plastic(() => Shroud(tier).Scale(FanScale)),
        Plastic(() => Rotor(tier).Scale(FanScale)).At(0, 0, -5).Also(Motion.Spin(tier.Pick(-420f, -520f, -600f)))).At(x, 0, 0);

    /// <summary>The molten filament at the nozzle's tip, which glows while there is something to print with.</summary>
    private static SceneObject Drop()
    {
        // A child of the drop, so that it pulses with the drop's scale.
        var glow = Halo(Yellow.Lighter(0.45f) with { A = 0.85f }, 17, 17).At(0, 1, -8);
        var drop = new SceneObject(nameof(Drop), glow).Also(Motion.Throb(0.18f, 0.3f));
        // This switches the glow and not the drop, so the object that carries the motions stays
        // active. It goes dark when there is no unfinished work with progress, or no filament
        // left.
        return drop.Also(new Motion(_ => glow.IsActive = PrinterModel.IsPrinting));
    }

    /// <summary>
    /// Modelled around the rails' own axis; Gantry sets them back by Reach, which at rest puts them
    /// at ColumnZ, in line with the columns.
    /// </summary>
    private static Solid Rails(Tier tier)
    {
        var rod = Cylinder(tier.Pick(3.2f, 3.8f, 4.2f), 2 * ColumnX, sides: 10).Turn(z: 90).Paint(tier.Pick(Silver, Silver, Gold));
        var motor = Cylinder(11, 12, bevel: 3, sides: 14).FaceFront().Paint(Ink) + Dot(5.5f, tier.Trim).Move(0, 0, -6);
        // At 38 square it encloses the column, which is 26 square, with 6 to spare on each side.
        // Its face is at z = -19, where the lowest tier's dot ends up after 3 - 22.
        var slider = Merge(
            Box(38, 34, 38, 9).Paint(tier.Pick(Steel, Sky, Gold)),
            tier.Pick(Dot(5, Silver).Move(0, 0, 3), motor, motor).Move(0, 0, -22),
            tier.AtTop(Box(16, 4, 26, 2, steps: 1).Row(3, y: 8).Move(20, -8, 0).Paint(Orange)));
        return Merge(
            rod.Row(2, y: 17).Move(0, -8.5f, 0),
            tier.FromMiddle(Box(2 * ColumnX, 3.5f, 2, 0.5f, steps: 1).Paint(Ink)),
            slider.Move(ColumnX, 0, 0).LeftAndRight());
    }

    /// <summary>
    /// Its height of 33 covers both rods, which lie at 8.5 above and below the middle.
    /// </summary>
    private static Solid Carriage(Tier tier) =>
        Box(40, 33, 20, 6).Paint(tier.Pick(Slate, Indigo, Indigo))
        + Dot(2.8f, tier.Trim, sides: 8).Row(2, y: 19).Move(13, -9.5f, -10).LeftAndRight();

    /// <summary>
    /// It must start at z = 0 and run back, because Head stretches it in z from there; centred, it
    /// would also grow out of the front.
    /// </summary>
    private static Solid Boom(Tier tier) =>
        Cylinder(3.4f, Reach, sides: 8).FaceFront().Move(8, 4, Reach / 2).LeftAndRight().Paint(tier.Pick(Steel, Silver, Silver));

    /// <summary>
    /// The trim band is 3 wider and deeper than the body, so it stands out by 1.5 on the sides,
    /// front and back.
    /// </summary>
    private static Solid Body(Tier tier) => Merge(
        Box(44, 38, -2 * FaceZ, tier.Pick(8, 10, 12), steps: 3).Paint(tier.Pick(Orange, Orange, Red)),
        Cone(8, 5.5f, 9, bevel: 2, sides: 12).Move(Inlet - Vector3.UnitY).Paint(tier.Pick(White, Sky, Gold)),
        Eye(3.6f).Row(2, x: 15).Move(-7.5f, 3, FaceZ),
        Sweep([(-4.5f, -4, FaceZ, 1), (0, -6.4f, FaceZ, 1.2f), (4.5f, -4, FaceZ, 1)], sides: 5, steps: 2).Paint(Ink),
        tier.FromMiddle(Box(47, 9, 3 - 2 * FaceZ, 4.5f).Move(0, 15.5f, 0).Paint(tier.Trim)),
        tier.FromMiddle(Dot(3.2f, Pink).Scale(1.2f, 0.8f, 0.5f).Move(12.5f, -4, FaceZ + 0.6f).LeftAndRight()),
        tier.AtTop(Extrude([(0, -5, 1), (15, 5, 1), (17, 16, 1), (0, 6, 1)], 5, 1.5f, steps: 1)
            .Move(22, 15, 0).LeftAndRight().Paint(White)));

    /// <summary>
    /// The cone stands on Nozzle.Y, so its tip is where Head puts the extruder's pivot, the drop
    /// and the sparks. Its top at -23.5 reaches into the lower fin.
    /// </summary>
    private static Solid HotEnd(Tier tier) => Merge(
        Cylinder(12, 3, bevel: 1, sides: 14).Row(2, y: -3.6f).Move(0, -19.5f, 0).Paint(tier.Pick(Steel, Silver, White)),
        Cone(1.4f, 8.5f, 12.5f, bevel: 0.8f, sides: 14).On(Nozzle.Y).Paint(tier.Pick(Gold, Gold, Sky)));

    private static Solid Shroud(Tier tier) => Merge(
        Cylinder(FanRadius + 1, 6, sides: 16).FaceFront().Move(0, 0, -1.5f).Paint(Ink),
        Torus(FanRadius + 1.5f, 2.8f, sides: 18, tubeSides: 6).FaceFront().Move(0, 0, -5).Paint(tier.Trim),
        tier.AtTop(Bead(2.6f, White).Move(FanRadius + 1.5f, 0, 0).Around(4).Turn(y: 45).FaceFront().Move(0, 0, -7)));

    /// <summary>
    /// A blade is moved out while the wheel still lies flat, then copied around the upright axis;
    /// FaceFront comes last, to bring that axis onto the one Spin turns about.
    /// </summary>
    private static Solid Rotor(Tier tier) =>
        Ellipsoid(6, 1.2f, tier.Pick(4.2f, 3.2f, 2.6f), sides: 8).Turn(x: 20).Move(7, 0, 0).Around(tier.Pick(3, 4, 5)).FaceFront()
            .Paint(tier.Pick(White, Ice, Mint))
        + Dot(3.6f, tier.Trim).Move(0, 0, -1);

    /// <summary>
    /// Starts switched off. While it emits, about 110 * 0.6 = 66 sparks are in the air at once.
    /// </summary>
    private static ParticleEmitter Sparks() => new()
    {
        IsEmitting = false,
        rate = 110f,
        lifetime = 0.6f,
        speed = 3.6f,
        spread = 100f,
        gravity = new Vector3(0f, -7f, 0f),
        startSize = 0.085f,
        endSize = 0.035f,
        streak = 0.05f,
        startColor = Yellow,
        endColor = Red with { A = 0.4f },
    };

    /// <summary>
    /// One burst that does not play by itself at the start. The puffs rise, as their gravity points
    /// up, and fade to nothing by the end of their life, so they do not vanish abruptly.
    /// </summary>
    private static ParticleEmitter Smoke() => new()
    {
        playsAtStart = false,
        burst = 26,
        lifetime = 1.7f,
        speed = 3.4f,
        spread = 95f,
        gravity = new Vector3(0f, 1.5f, 0f),
        drag = 2.8f,
        startSize = 0.3f,
        endSize = 0.7f,
        startColor = Color.Hex(0x34344A),
        endColor = White with { A = 0f },
    };
}
