/*
 * Builds the skins that glow or show a reading, sized and coloured by their tier. PrinterModel
 * hands the public methods to its templates, and the results stand on the mount points in
 * FrameParts.Frame. The backlight's mount lies at the plan's origin, so the numbers in Plan apply
 * there directly; the others are modelled around their own mount. The display polls PrinterModel
 * through a Motion, while the memory leaves its label to WorksCountView.
 */
using Content.Kit;
using Content.Modelling;
using Engine.Rendering;
using Engine.Text;
using Game.Printer;
using static Content.Modelling.Palette;
using static Content.Modelling.Shapes;
using static Content.Models.Details;
using static Content.Workshop.Machine.Plan;
using static Content.Workshop.Machine.Rigging;

namespace Content.Workshop.Machine;

/// <summary>What lights up: the memory's readout, the display, the antenna and the backlight.</summary>
internal static class ElectronicParts
{
    /// <summary>
    /// The screen in Bezel has its face at -3.2 - 2 = -5.2. Pieces 1 deep centred here run from -5
    /// to -6, so they are rooted in the screen and still stand out from it.
    /// </summary>
    private const float ScreenZ = -5.5f;

    private static readonly Color Screen = Color.Hex(0x11142B);

    public static SceneObject Memory(Tier tier)
    {
        var label = new RichWorldLabel { Size = 21f * Unit, IsBold = true, Color = tier.Pick(Mint, Ice, Yellow) };
        // The row grows upwards from its first chip, so the shift of -3 per level keeps it
        // centred: at level 2 the chips lie at -6, 0 and 6.
        var chips = Lamp(() =>
            Box(8, 3.4f, 1, 0.4f, steps: 1).Row(tier.Level + 1, y: 6).Move(-16, -3 * tier.Level, ScreenZ).Paint(Orange));
        return Part(Look(Plastic(() => Bezel(tier, 52)), chips, new SceneObject("Count").Also(label).At(6, 0, ScreenZ - 1)))
            .Also(new WorksCountView { countLabel = label });
    }

    public static SceneObject Display(Tier tier)
    {
        var width = tier.Pick(72f, 88f, 104f);
        var (length, y) = (width - 16, tier.Pick(0f, -5f, -5f));
        // The mesh starts at its own x = 0 and the object stands at the left end, so scaling x
        // fills the bar rightwards. At the lowest tier it starts at -28 and is 56 long, so a share
        // of 0.25 ends it at -14. Without a print, Scalar.Epsilon keeps the scale above zero.
        var bar = Lamp(() => Bar(length).Move(length / 2, 0, -0.6f).Paint(tier.Pick(Lime, Sky, Gold))).At(-length / 2, y, ScreenZ);
        return Part(Look(
            Plastic(() => Bezel(tier, width) + Bar(length).Move(0, y, ScreenZ).Paint(Navy)),
            Lamp(() => tier.FromMiddle(Graph(length, tier.Pick(0, 7, 12)).Move(0, 1, ScreenZ))),
            bar.Also(new Motion(place =>
                place.LocalScale = Vector3.One with { X = Math.Max(PrinterModel.PrintedShare, Scalar.Epsilon) }))));
    }

    public static SceneObject Antenna(Tier tier)
    {
        var height = tier.Pick(70f, 84f, 98f);
        // Modelled around the origin and only then set at the mast's tip, so that Throb swells the
        // arcs out from the tip.
        var waves = Merge(Enumerable.Range(1, tier.Level + 1).Select(ring => Wave(5 + 6.5f * ring)));
        return Part(Look(
            Plastic(() => Merge(
                Box(40, 12, 30, 4, steps: 1).Move(-6, -6, 0).Paint(Navy),
                Dome(12, 11, sides: 12, steps: 3).Paint(tier.Pick(Navy, White, White)),
                Rod((0, 0, 0, 2.8f), (0, height, 0, 1.8f), sides: 6).Paint(tier.Trim),
                tier.AtTop(Torus(5.5f, 1.5f, sides: 10, tubeSides: 5).Row(3, y: 7).Move(0, 22, 0).Paint(Gold)),
                Bead(5.5f, Red).Move(0, height, 0))),
            Lamp(() => waves.LeftAndRight().Paint(Sky)).At(0, height, 0).Also(Motion.Throb(0.12f, 1.4f))));
    }

    public static SceneObject Backlight(Tier tier)
    {
        var glow = tier.Pick(Cream, Mint, Lilac).Lighter(0.25f);
        return Part(LargeLook(
            Lamp(() => Strips(tier).Paint(glow.Lighter(0.3f))),
            Halo(glow with { A = 0.9f }, 250, 64).At(0, BeamY - 26, ColumnZ + 12),
            Halo(glow with { A = tier.Pick(0.45f, 0.55f, 0.65f) }, 230, 250).At(0, 140, ColumnZ + 14)));
    }

    private static Solid Bezel(Tier tier, float width) =>
        Box(width + 8, 31, 9, 4.5f).Paint(tier.Pick(Steel, Sky, Gold))
        + Box(width, 24, 4, 2, steps: 1).Move(0, 0, -3.2f).Paint(Screen);

    private static Solid Bar(float length) => Box(length, 6, 1, 0.4f, steps: 1);

    /// <summary>
    /// Heights follow a fixed sine between 2.5 and 8.5. Seven bars on a width of 72 stand 10.3
    /// apart with gaps of 2.5. Display calls this for the lowest tier too, with 0 bars; the range
    /// is then empty and nothing is divided by it.
    /// </summary>
    private static Solid Graph(float width, int bars) => Merge(Enumerable.Range(0, bars).Select(i =>
        Box(width / bars - 2.5f, 5.5f + 3f * MathF.Sin(i * 1.3f), 1, 0.4f, steps: 1).On(0)
            .Move(width * ((i + 0.5f) / bars - 0.5f), 0, 0)
            .Paint(Color.Lerp(Mint, Pink, (float)i / bars))));

    private static Solid Wave(float radius) =>
        Sweep([(radius * 0.8f, -radius * 0.6f, 0, 1.4f), (radius, 0, 0, 1.4f), (radius * 0.8f, radius * 0.6f, 0, 1.4f)],
            sides: 5, steps: 2);

    /// <summary>
    /// The offsets follow the sizes in FrameParts.Portal: the beam's underside is at 294 - 13 = 281
    /// with the tube's axis at 279, and a column's inner side is at 110 - 13 = 97 with the axis at
    /// 95.
    /// </summary>
    private static Solid Strips(Tier tier) => Merge(
        Rod((-88, 0, 0, 3.6f), (88, 0, 0, 3.6f), sides: 8).Move(0, BeamY - 15, ColumnZ - 17),
        tier.FromMiddle(Rod((0, DeckY + 24, 0, 2.8f), (0, BeamY - 24, 0, 2.8f), sides: 6)
            .Move(ColumnX - 15, 0, ColumnZ - 9).LeftAndRight()),
        tier.AtTop(Rod((-112, 0, 0, 2.4f), (112, 0, 0, 2.4f), sides: 6).Move(0, 8.5f, FrontZ + 3)));
}
