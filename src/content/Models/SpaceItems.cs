/*
 * Builds the space-themed items as solids and lists them in All, where each builder is passed as a
 * delegate beside its name and a colour. A builder usually shapes and paints its parts around
 * their own origin, then turns and moves them into place and merges them. Height is y, the front
 * faces negative z, and the models rest near y 0. RingedPlanet and Satellite share Stand, whose
 * height has to match how far they lift their upper part.
 */
using Content.Modelling;
using static Content.Modelling.Palette;
using static Content.Modelling.Shapes;
using static Content.Models.Details;

namespace Content.Models;

/// <summary>Things that fly, orbit or look up.</summary>
internal static class SpaceItems
{
    /// <summary>
    /// The names come from nameof, so renaming a builder method also changes the name its item is
    /// given.
    /// </summary>
    public static IEnumerable<ItemModel> All =>
    [
        new(nameof(Rocket), Silver, Rocket),
        new(nameof(RingedPlanet), Orange, RingedPlanet),
        new(nameof(Satellite), Gold, Satellite),
        new(nameof(FlyingSaucer), Violet, FlyingSaucer),
        new(nameof(Telescope), Indigo, Telescope),
        new(nameof(Astronaut), Silver, Astronaut),
    ];

    private static Solid Rocket()
    {
        var hull = Lathe([(13, 4, 1), (9, 14, 0), (15, 15, 1), (22, 36), (23, 58), (16, 85), (0, 108, 0)])
            .Paint(White).PaintAbove(80, Red).PaintBand(22, 28, Red).PaintBelow(14.5f, Slate);
        var fin = Extrude([(18, 20, 0), (28, 13), (34, 1, 2), (38, 3, 2), (36, 25), (23, 45, 0)], depth: 6, bevel: 2).Paint(Red);
        // The last Turn applies to the porthole alone. It swings the porthole round the y axis
        // after Onto has seated it, and since the hull is round about that axis it stays on the
        // surface.
        return hull + fin.Around(3).Turn(y: 14) + Porthole(11, Gold, Sky).Onto(hull, 0, 59).Turn(y: -16);
    }

    private static Solid RingedPlanet()
    {
        // The paint heights count from the globe's centre, so painting has to come before the tilt
        // and the lift.
        var globe = Sphere(31, sides: 26).Paint(Orange).PaintBand(8, 16, Gold).PaintAbove(25, Cream).PaintBand(-18, -10, Red);
        // Violet covers radii over 47: at 50 the function gives -3 and paints, at 40 it gives 7
        // and leaves Lilac. The inner radius of 37 leaves a gap of 6 around the globe.
        var ring = Hoop([(37, -1.5f, 0), (57, -1.5f, 1.4f), (57, 1.5f, 1.4f), (37, 1.5f, 0)], sides: 36)
            .Paint(Lilac).Paint(Violet, point => 47 - float.Hypot(point.X, point.Z));
        // The prop ends just under the low side of the tilted ring. At x -47 a tilt of 16 degrees
        // puts the ring's middle near 51 - 13.5 = 37.5, so a change of tilt or lift calls for a
        // new end point.
        var prop = Sweep([(-14, 5, 0, 2.2f), (-36, 14, -3, 1.8f), (-47, 35, -6, 1.6f)], sides: 6).Paint(Navy);
        // The globe's lowest point is 51 - 31 = 20, so the stand's tip at 22 reaches 2 units into
        // it and no gap shows.
        return Stand(22) + prop + Merge(globe, ring).Turn(x: -8, z: 16).Move(0, 51, 0);
    }

    private static Solid Satellite()
    {
        // Row keeps the first copy in place and steps on from there. The cells land at x 29, 41.5
        // and 54 and at y -6.8 and 6.8, which centres them on the panel at 41.5.
        var wing = Merge(
            Rod((9, -12, 0, 1.8f), (22, -12, 0, 1.8f), sides: 6).Row(2, y: 20).Paint(Steel),
            Box(41, 30, 3, rounding: 1.4f, steps: 1).Move(41.5f, 0, 0).Paint(Silver),
            Box(11, 12, 2, rounding: 0.8f, steps: 1).Move(29, -6.8f, -1.5f).Row(3, x: 12.5f).Row(2, y: 13.6f).Paint(Blue));
        var dish = Merge(
            Lathe([(4, 0, 0), (14, 5), (20, 13, 1), (18, 14, 1), (11, 8), (0, 5)], sides: 20).Paint(White),
            Rod((0, 6, 0, 1.3f), (0, 19, 0, 1.1f), sides: 6).Paint(Steel),
            Bead(3.4f, Red).Move(0, 21, 0));
        var body = Box(27, 38, 26, rounding: 5).Paint(Gold).PaintBand(-14, -9, Orange);
        var craft = Merge(
            body,
            wing.Turn(z: 12).Move(1, -3, 0).LeftAndRight(),
            dish.Turn(x: -28, y: -50).Move(0, 18, -2),
            Porthole(8, White, Sky, 12).Move(0, 4, -13));
        // The body is 38 high, so lifting its centre to 42 puts its underside at 23, one unit
        // below the tip of the stand.
        return Stand(24) + craft.Move(0, 42, 0);
    }

    private static Solid FlyingSaucer()
    {
        var hull = Lathe([(14, 14, 0), (34, 19), (53, 30, 2), (53, 34, 2), (38, 42), (26, 45, 0)], sides: 26)
            .Paint(Violet).PaintBand(29, 35, Lilac);
        // The dome's base at 43 lies under the hull's top surface, which hides its edge. Its top
        // is 43 + 30 = 73, where the aerial starts.
        var dome = Dome(27, 30, sides: 24, steps: 6).Move(0, 43, 0).Paint(Ice);
        var pilot = Ellipsoid(13, 11, 5, sides: 14).Paint(Lime);
        var leg = Rod((31, 3, 0, 2.2f), (24, 16, 0, 2.8f), sides: 6).Paint(Steel)
            + Cone(7, 4, 3, sides: 10).Move(31, 1.5f, 0).Paint(Navy);
        // The face is put on the pilot first, so that Onto carries pilot, eyes and smile to the
        // dome as one piece. The lamps lean by 62 degrees because the upper hull slopes at about
        // 28 (8 up over 15 across), and 90 - 28 makes them lie flat on it.
        return Merge(
            hull, dome, leg.Around(3).Turn(y: 10),
            (pilot + Eyes(pilot, 5, 1, 2.8f) + Smile(pilot, -6.5f, 3.5f, 0.8f)).Onto(dome, 0, 55).Turn(y: -20),
            Dot(4.4f, Yellow, sides: 8).Turn(x: 62).Move(0, 40.4f, -42).Around(10),
            Rod((0, 73, 0, 1.2f), (0, 82, 0, 1.2f), sides: 6).Paint(Steel),
            Bead(3.6f, Red).Move(0, 84, 0));
    }

    private static Solid Telescope()
    {
        // The tube is shaped and painted upright, with its heights still along y, and tilted
        // later. The limits 25.9 and -19.9 sit just past the ledges at 26 and -20, so that the
        // ledges turn Gold too.
        var tube = Lathe(
            [(5, -48, 0), (5, -43, 0), (3.5f, -43, 0), (3.5f, -35, 0), (8, -35, 1), (8, -20, 0), (11, -20, 1), (13, 26, 0),
                (16, 26, 1), (16.5f, 42, 1), (13, 42, 0), (13, 39, 0)], sides: 20)
            .Paint(Indigo).PaintAbove(25.9f, Gold).PaintBelow(-19.9f, Gold);
        // The lens starts at (13, 39), the last point of the tube's profile, and so closes its
        // open end.
        var lens = Lathe([(13, 39, 0), (0, 43)], sides: 20).Paint(Sky);
        var finder = Cylinder(3.2f, 20, 1, sides: 10).Move(-18, -4, 0).Paint(Silver)
            + Box(6, 5, 3, 1, 1).Move(-13.5f, -4, 0).Paint(Navy);
        var leg = Rod((28, 3, 0, 3), (5, 44, 0, 3.8f), sides: 8).Paint(Wood).PaintBelow(9, Navy);
        // The badge is added after the tube has been turned, so it keeps its own upright position
        // and only shares the lift to 75.
        return Merge(
            leg.Around(3).Turn(y: 12),
            Lathe([(10, 42, 1), (10, 49, 2), (4, 51, 0), (4, 57, 0)], sides: 14).Paint(Navy),
            Rod((-8, 45, 0, 1.8f), (-37, 54, 0, 1.8f), sides: 6).Paint(Navy),
            Sphere(7, sides: 12).Move(0, 59, 0).Paint(Gold),
            (Merge(tube, lens, finder).Turn(z: -62) + StarBadge(6, Yellow).Move(4, 2, -12)).Move(0, 75, 0));
    }

    private static Solid Astronaut()
    {
        var helmet = Sphere(23, sides: 22).Move(0, 78, 0).Paint(White);
        // The dome still lies flat here, so z runs across the pane and becomes its vertical once
        // FaceFront stands it up. The blend factor goes from 0.9 at z -15 to -0.1 at z 15.
        var glass = Dome(15, 8.5f, sides: 20).Paint(point => Color.Lerp(Navy, Blue, 0.4f - point.Z / 30));
        // The warp widens and flattens the visor, lifts it to the helmet's centre at 78 and bends
        // its sides back to follow the sphere. At x 15 the bend is 225 / 75 = 3 units.
        var visor = (glass + Torus(15.4f, 1.9f, sides: 20, tubeSides: 6).Paint(Gold)).FaceFront()
            .Warp(point => new Vector3(point.X * 1.1f, point.Y * 0.88f + 78, point.Z - 18.4f + point.X * point.X / 75));
        // The arms are written out one by one instead of mirrored, because one hangs with its
        // glove at y 32 and the other is raised to 68.
        return Merge(
            Box(16, 10, 22, rounding: 4).Move(10, 5, -2).Paint(Orange).LeftAndRight(),
            Rod((10, 13, 0, 7), (9, 27, 0, 8), sides: 8).Paint(White).LeftAndRight(),
            Lathe([(0, 24), (17, 30), (19, 44), (14, 57, 0)], sides: 16).Scale(1, 1, 0.8f).Paint(White).PaintBand(30, 34, Steel),
            Torus(14, 3.2f, sides: 16, tubeSides: 6).Move(0, 58, 0).Paint(Orange),
            Box(30, 30, 12, rounding: 4, steps: 1).Move(0, 46, 18).Paint(Steel),
            Box(18, 12, 4, rounding: 2, steps: 1).Move(0, 44, -15).Paint(Sky),
            Dot(2.4f, Red, sides: 6).Move(-4, 44, -17), Dot(2.4f, Yellow, sides: 6).Move(4, 44, -17),
            Sweep([(-19, 50, 0, 6), (-27, 43, 0, 6), (-25, 36, -3, 5.5f)], sides: 8, steps: 2).Paint(White),
            Bead(6.6f, Orange).Move(-20, 32, -6),
            Sweep([(19, 50, 0, 6), (29, 53, -1, 6), (34, 61, -2, 5.5f)], sides: 8, steps: 2).Paint(White),
            Bead(6.6f, Orange).Move(35, 68, -3),
            helmet, visor,
            Dot(2.6f, White, sides: 8).Scale(1.6f, 1, 1).Turn(z: 25).Onto(visor, -7, 84),
            Cylinder(7, 5, 1.5f, sides: 10).Turn(z: 90).Move(23, 78, 0).LeftAndRight().Paint(Orange));
    }

    /// <summary>
    /// The profile climbs to y 15 before its tip, so height must be more than 15 or the outline
    /// folds back on itself.
    /// </summary>
    private static Solid Stand(float height) =>
        Lathe([(23, 0, 1), (23, 4, 2), (9, 8), (4, 15), (5, height, 0)], sides: 20).Paint(Navy);
}
