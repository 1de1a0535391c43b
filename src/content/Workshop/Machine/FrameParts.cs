/*
 * Builds the printer's standing parts in the coordinates of Plan. PrinterModel places the base
 * directly, the same for all tiers, while the frame and the case are skins made per tier. The
 * frame hangs on the root mount point and undoes that offset, so the mount points it carries, the
 * case's among them, are measured from the middle of the footprint again. The private methods
 * return solids that are mostly modelled around zero, mirrored, and moved into place last.
 */
using Content.Modelling;
using Data.Printer;
using Engine.Rendering;
using static Content.Modelling.Palette;
using static Content.Modelling.Shapes;
using static Content.Models.Details;
using static Content.Workshop.Machine.Plan;
using static Content.Workshop.Machine.Rigging;

namespace Content.Workshop.Machine;

/// <summary>What holds the printer together: its base, its frame with the bed, and its case.</summary>
internal static class FrameParts
{
    /// <summary>
    /// From the deck at 48 to the middle of the beam at 294, which makes 246, with its middle at
    /// 171. The columns end inside the beam, so no seam shows.
    /// </summary>
    private const float ColumnHeight = BeamY - DeckY;
    private const float ColumnMiddle = (BeamY + DeckY) / 2f;
    private const float GuardReach = 62f;
    private const float GuardHeight = 78f;

    /// <summary>
    /// The guard's rails and the glass both use this and the two sizes above, which keeps the glass
    /// within its rails.
    /// </summary>
    private static readonly Vector3 GuardPosition = new(ColumnX + 5f, 0f, -18f);

    /// <summary>The top of the build plate, a hair under the print so that the two never flicker.</summary>
    private static readonly float PlateY = Bed.Y - 0.6f;

    /// <summary>
    /// PrinterModel puts the root mount point here, at (0, 296, -14), and Frame shifts its content
    /// by the negative, so the two cancel out. With the middle of a head here, its nozzle is at 296
    /// - 36 = 260, the height of Home.
    /// </summary>
    public static Vector3 RootPosition => Home - Nozzle;

    public static SceneObject Base() => new(
        nameof(Base),
        Plastic(BaseShape),
        Lamp(() => Dot(4.5f, Mint).Move(102, PanelY, FrontZ - 4)),
        Pool(Material.Shadow(0.75f), 390, 330).At(8, 0.6f, 0));

    /// <summary>The frame carries the mount points of everything but the head.</summary>
    public static SceneObject Frame(Tier tier) => Part(
        LargeLook(Plastic(() => Portal(tier) + BuildPlate(tier))),
        Slide(Vector3.UnitY, PrinterProperty.Invalid, Slide(Vector3.UnitX, PrinterProperty.WorkSpeed)).At(Home),
        Mount(PrinterProperty.FilamentSize).At(Spool),
        Mount(PrinterProperty.FilamentAutoChange).At(-166, 0, 10),
        Mount(PrinterProperty.WiFi).At(148, DeckY - 16, 10),
        Mount(PrinterProperty.WorksCount).At(-78, PanelY, FrontZ),
        Mount(PrinterProperty.Display).At(22, PanelY, FrontZ),
        Mount(PrinterProperty.Backlight),
        Mount(PrinterProperty.Case)).At(-RootPosition);

    public static SceneObject Case(Tier tier) => Part(LargeLook(
        Plastic(() => BackPanel(tier) + tier.FromMiddle(Guard(tier).LeftAndRight())),
        Drawn("Glass", () => tier.AtTop(Pane().LeftAndRight()), Material.Lit(Ice with { A = 0.35f }, gloss: 1f))));

    /// <summary>
    /// The six slots run from x = -5.5 to 49.5, centred on 22 like the display's mount point in
    /// Frame, so a display covers them. The button is 8 deep around FrontZ, which puts its face at
    /// FrontZ - 4, where Base sets the lamp.
    /// </summary>
    private static Solid BaseShape() => Merge(
        Box(256, DeckY - 6, 200, 13, steps: 3).On(6).Paint(Navy).PaintBelow(12, Ink),
        Cylinder(15, 8, bevel: 3, sides: 12).On(0).Move(100, 0, 74).LeftAndRight().FrontAndBack().Paint(Ink),
        Box(236, 6, 180, 3, steps: 1).On(DeckY - 4).Paint(Slate),
        Box(5, 17, 4, 2, steps: 1).Row(6, x: 11).Move(-5.5f, PanelY, FrontZ).Paint(Ink),
        Cylinder(10, 8, bevel: 2.5f, sides: 16).FaceFront().Move(102, PanelY, FrontZ).Paint(Orange));

    private static Solid Portal(Tier tier)
    {
        // One column around its own axis, with positive x pointing outwards once it is mirrored.
        // The last dot lies on the beam's face at z = -20; from the middle tier on, the cap is 48
        // deep and 5 further out, so the dot moves to x = 5 and z = -24 to stay on the surface.
        var column = Merge(
            Box(26, ColumnHeight, 26, 7).Move(0, ColumnMiddle, 0).Paint(tier.Pick(Navy, White, White)),
            Box(6, ColumnHeight - 44, 4, 2, steps: 1).Move(0, ColumnMiddle, -12).Paint(tier.Pick(Ink, Steel, Gold)),
            Box(38, 20, 38, 7).On(DeckY - 4).Paint(tier.Pick(Indigo, Indigo, Gold)),
            tier.FromMiddle(Box(38, 34, 48, 10).Move(5, BeamY - 1, 0).Paint(tier.Trim)),
            Dot(4.5f, tier.Pick(Lilac, White, White)).Move(tier.Pick(0, 5, 5), BeamY, tier.Pick(-20, -24, -24)));
        return Merge(
            column.Move(ColumnX, 0, ColumnZ).LeftAndRight(),
            Box(260, 26, 40, 10, steps: 3).Move(0, BeamY, ColumnZ).Paint(Indigo),
            tier.Pick(Dot(4, Lilac), Dot(4, Sky), StarBadge(7.5f, Gold)).Row(3, x: 19).Move(-52, BeamY, ColumnZ - 20));
    }

    private static Solid BuildPlate(Tier tier)
    {
        var (width, depth) = (PrintSize.X + tier.Pick(6, 14, 22), PrintSize.Z + tier.Pick(6, 12, 18));
        // Mirrored around zero before the whole plate moves to Bed.Z; the other way round, the
        // clips would miss the corners. They reach 4 in over the plate: at the middle tier to 136
        // / 2 - 4 = 64, clear of the print's half depth of 62.
        var clip = Box(20, 9, 12, 3, steps: 1).Move(width / 2 - 14, PlateY - 2, depth / 2 + 2).LeftAndRight().FrontAndBack();
        // The heights build on each other: the coloured tray ends at PlateY - 1.5, and the silver
        // plate stands out of it with its top exactly at PlateY.
        return Merge(
            Box(width - 16, 8, depth - 16, 2, steps: 1).On(DeckY).Paint(Ink),
            Box(width + 12, 8, depth + 12, 4).On(PlateY - 9.5f).Paint(tier.Pick(Steel, Sky, Gold)),
            Box(width, 4, depth, 2, steps: 1).On(PlateY - 4).Paint(Silver),
            Grid(width - 12, depth - 12, tier.Pick(4, 5, 6)).Paint(Silver.Darker(0.06f)),
            tier.FromMiddle(clip.Paint(Indigo))).Move(0, 0, Bed.Z);
    }

    private static Solid Grid(float width, float depth, int cells)
    {
        // The second set of lines is lifted by Parting, so that the crossings do not share one
        // plane.
        return (Lines(width, depth) + Lines(depth, width).Turn(y: 90).Move(0, Parting, 0)).On(PlateY + 0.2f);

        // Only inner lines are drawn, hence one fewer than the cells. For 162 across and 4 cells
        // they lie at -40.5, 0 and 40.5.
        Solid Lines(float across, float length) =>
            Flats.Sheet(2.2f, length).FaceUp().Row(cells - 1, x: across / cells).Move(across / cells - across / 2, 0, 0);
    }

    private static Solid BackPanel(Tier tier)
    {
        var color = tier.Pick(Lilac.Darker(0.08f), Steel, Navy);
        var vents = Box(44, 4, 3, 1.5f, steps: 1).Row(3, y: 10).Move(60, DeckY + 28, -3).LeftAndRight();
        // Modelled around the panel's own middle; it is 6 deep, so z = -3 is the face towards the
        // player, where the vents and dots sit.
        return Merge(
            Box(2 * ColumnX, ColumnHeight, 6, 2, steps: 1).Move(0, ColumnMiddle, 0).Paint(color),
            vents.Paint(color.Darker(0.25f)),
            Dot(3.5f, tier.Trim, sides: 8).Row(4, y: 62).Move(86, DeckY + 26, -3).LeftAndRight()).Move(0, 0, ColumnZ + 22);
    }

    /// <summary>It stays low, so that it never comes between the player and the print or the spool.</summary>
    private static Solid Guard(Tier tier)
    {
        // The top tier gives 48 + 78 = 126, the upper edge of the glass in Pane.
        var top = DeckY + tier.Pick(0, 48, GuardHeight);
        // Half an arch, from the foot up and over to the middle, where FrontAndBack joins it to
        // its mirror image. The bend starts 22 before the corner both ways, to match the rounding
        // of 22 in Pane.
        PathPoint[] half =
            [(0, DeckY, GuardReach, 4.5f), (0, top - 22, GuardReach, 4.5f), (0, top, GuardReach - 22, 4.5f), (0, top, 0, 4.5f)];
        var foot = Cone(10, 7, 12, bevel: 3, sides: 10).On(DeckY).Move(0, 0, GuardReach).Paint(Indigo);
        return (Sweep(half, sides: 8, steps: 3).Paint(tier.Trim) + foot).FrontAndBack().Move(GuardPosition);
    }

    /// <summary>
    /// The outline is drawn facing front and then turned to run along z, as the guard does.
    /// GuardPosition has no height of its own, so the glass stays on the deck.
    /// </summary>
    private static Solid Pane() => Extrude(
            [(-GuardReach, 0, 0), (GuardReach, 0, 0), (GuardReach, GuardHeight, 22), (-GuardReach, GuardHeight, 22)], depth: 2)
        .Turn(y: 90).On(DeckY).Move(GuardPosition);
}
