/*
 * Builds the toy items as solids and lists them in All, where each builder is passed as a delegate
 * beside its name and a colour. Parts are shaped and painted in simple positions first, and then
 * warped, turned, mirrored and moved into place. That order matters, since paint heights, warp
 * formulas and Onto work on the coordinates a part has at that moment. Height is y, the front
 * faces negative z, and vehicles point towards positive x.
 */
using Content.Modelling;
using static Content.Modelling.Palette;
using static Content.Modelling.Shapes;
using static Content.Models.Details;

namespace Content.Models;

/// <summary>The contents of a toy box. Whatever travels heads to the right, so that its side shows.</summary>
internal static class ToyItems
{
    /// <summary>
    /// The names come from nameof, so renaming a builder method also changes the name its item is
    /// given.
    /// </summary>
    public static IEnumerable<ItemModel> All =>
    [
        new(nameof(SpinningTop), Red, SpinningTop),
        new(nameof(RubberDuck), Yellow, RubberDuck),
        new(nameof(Sailboat), Blue, Sailboat),
        new(nameof(RaceCar), Red, RaceCar),
        new(nameof(Robot), Sky, Robot),
        new(nameof(SteamTrain), Green, SteamTrain),
    ];

    /// <summary>
    /// Later paint covers earlier paint, so the PaintAbove calls must go upwards: Sky survives only
    /// from 60 to 66, and the Wood above it only to 83. The tilt comes after the paint and turns
    /// about the tip at the origin, which stays on the ground.
    /// </summary>
    private static Solid SpinningTop() =>
        Lathe([(0, 0), (4, 5), (14, 19), (36, 35), (43, 47), (33, 59), (7, 66, 2), (4.5f, 70, 0), (4.5f, 83, 0),
                (9, 90), (0, 98)], sides: 28)
            .Paint(Red).PaintBand(24, 31, Cream).PaintBand(41, 52, Gold).PaintAbove(60, Sky).PaintAbove(66, Wood)
            .PaintAbove(83, Red).PaintBelow(11, Wood).Turn(z: -12);

    private static Solid RubberDuck()
    {
        // The warp pulls up a tail and leaves points with x above -12 alone. At x -43, y 30 both
        // factors are 1 and the point moves by the full (-7, 26); at y 0 the shift is zero, so the
        // base stays flat.
        var body = Lathe([(22, 0, 3), (35, 13), (33, 33), (0, 47)]).Scale(1.2f, 1, 0.92f)
            .Warp(point => point + new Vector3(-7, 26, 0) * MathF.Pow(MathF.Max(-point.X - 12, 0) / 31, 2) * (point.Y / 30))
            .Paint(Yellow);
        var head = Sphere(23, sides: 20).Paint(Yellow);
        // The face is built around the head's own centre and looks to the front, so that the eyes
        // can be seated on the sphere before the whole head is turned.
        var face = Merge(
            head,
            Eyes(head, 11, 6, 3.8f),
            Ellipsoid(12, 4.5f, 12, sides: 12).Turn(x: 8).Move(0, -3, -23).Paint(Orange),
            Ellipsoid(9, 3.4f, 9, sides: 10).Turn(x: -14).Move(0, -8, -22).Paint(Orange.Darker(0.1f)),
            Sweep([(0, 22, 0, 3.4f), (0, 27, 1, 2.6f), (0, 29, 6, 1.4f)], sides: 6, steps: 2).Paint(Yellow));
        var wing = Lathe([(0, 0), (11, 13), (0, 40, 0)], sides: 14).Scale(1, 1, 0.55f).Turn(z: 76).Move(18, -4, 0).Paint(Gold);
        // The body already points to the right, and turning the head by -58 degrees makes it look
        // between the viewer and that direction. FrontAndBack copies the seated wing to the far
        // side.
        return Merge(body, wing.Onto(body, -3, 23).FrontAndBack(), face.Turn(y: -58).Move(17, 61, 0));
    }

    private static Solid Sailboat()
    {
        // Wood covers what lies within radius 20.3 and above y 17, the inside of the boat: radius
        // 20 at y 20 gives -0.3 and is painted, while the rim at radius 24 gives 3.7 and is not.
        // This must precede the warp, which ends the roundness. The warp then stretches the length
        // by 2.1, raises both ends (at x 24 heights grow by 576 / 2400 = 0.24) and narrows the
        // bow, where z shrinks to 0.63 against 1.17 at the stern.
        var hull = Lathe([(14, 0, 2), (21, 10), (24, 23, 1.5f), (20.5f, 23, 1), (20, 19, 0)], sides: 28)
            .Paint(Blue).PaintBand(12, 16, White)
            .Paint(Wood, point => MathF.Max(float.Hypot(point.X, point.Z) - 20.3f, 17 - point.Y))
            .Warp(point => point * new Vector3(2.1f, 1 + point.X * point.X / 2400, 0.9f - point.X / 90));
        var mainsail = Extrude([(-3, 33, 0), (-3, 96, 1), (-28, 68), (-43, 33, 1)], depth: 4, bevel: 1.5f)
            .Paint(White).PaintBand(46, 55, Red).PaintBand(64, 73, Red);
        return Merge(
            hull, mainsail,
            Extrude([(5, 36, 1), (46, 29, 1), (28, 62), (3, 90, 1)], depth: 4, bevel: 1.5f).Paint(Gold),
            Rod((0, 20, 0, 2.6f), (0, 110, 0, 2), sides: 8).Paint(Brown),
            Rod((-2, 31, 0, 2), (-45, 31, 0, 1.8f), sides: 8).Paint(Brown),
            Extrude([(-2, 101, 0), (-2, 110, 0), (-19, 106, 0)], depth: 2.4f, bevel: 1, steps: 1).Paint(Red));
    }

    private static Solid RaceCar()
    {
        // The warp tapers the car towards its nose: the width factor is 1 at x -10, about 0.71 at
        // x 40 and 1.14 at x -34. The stripe is painted afterwards, so it keeps its width of 8
        // along the whole car.
        var body = Extrude(
                [(-34, 13, 3), (40, 13, 3), (40, 20, 4), (14, 31, 4), (-14, 31, 1), (-18, 43, 5), (-34, 28, 4)],
                depth: 34, bevel: 7, sides: 18)
            .Warp(point => point with { Z = point.Z * (1 - (point.X + 10) / 170) })
            .Paint(Red).PaintStripe(White, point => point.Z, width: 8);
        // The visor's points are relative to the helmet's centre and curve round its positive x
        // side, the way the car is heading. Both are moved together later.
        var visor = Sweep([(1, 1, -11, 2.6f), (8, 1, -7.5f, 3.8f), (11, 1, 0, 4), (8, 1, 7.5f, 3.8f), (1, 1, 11, 2.6f)],
            sides: 8, steps: 2);
        var helmet = Sphere(13, sides: 14).Paint(Gold) + visor.Paint(Navy);
        // Only the near side is modelled, at negative z, and FrontAndBack supplies the other. The
        // wheels are raised by their own radius, 17 and 14, so that both touch the ground; keep
        // the two numbers equal when resizing.
        var side = Merge(
            Wheel(17, 14, Ink, Gold, sides: 16).Move(-25, 17, -24),
            Wheel(14, 12, Ink, Gold, sides: 16).Move(26, 14, -19),
            Box(20, 14, 3, rounding: 1.4f, steps: 1).Move(-41, 54, -21).Paint(Red));
        return Merge(
            body,
            side.FrontAndBack(),
            helmet.Move(1, 47, 0),
            StarBadge(7, White).Onto(body, 2, 22),
            Box(9, 24, 10, rounding: 2, steps: 1).Turn(z: 16).Move(-38, 42, 0).Paint(Navy),
            Box(18, 5, 42, rounding: 2).Turn(z: -12).Move(-41, 54, 0).Paint(Gold),
            Box(13, 6, 44, rounding: 2.5f).Move(47, 10, 0).Paint(Gold));
    }

    private static Solid Robot()
    {
        var claw = Sweep([(-4, -6, 0, 2), (-5.5f, -1, 0, 2.4f), (0, 3, 0, 2.8f), (5.5f, -1, 0, 2.4f), (4, -6, 0, 2)],
            sides: 6, steps: 2).Paint(Red);
        // The claw is drawn with its gap facing down, so a turn of 165 degrees makes it open
        // upwards at the end of the raised arm.
        var arm = Sweep([(21, 47, 0, 4.6f), (32, 48, 0, 4), (38, 57, -1, 4)], sides: 8, steps: 3).Paint(Steel)
            + claw.Scale(1.25f).Turn(z: 165).Move(40, 64, -1);
        var side = Merge(
            arm,
            Box(17, 9, 24, rounding: 3.5f).Move(11, 4.5f, -2).Paint(Red),
            Cylinder(5.5f, 15, sides: 10).Move(11, 16, 0).Paint(Steel),
            Cone(6, 4, 5, sides: 10).Turn(z: -90).Move(24, 79, 0).Paint(Red),
            Dot(7, White, sides: 14).Move(10, 83, -15.5f));
        // Row steps on from the first copy, so the start must be half the total span to the left.
        // Four teeth 4.6 apart span 13.8 and start at -6.9. The head's top is 79 + 15.5 = 94.5, so
        // the aerial set on 94 is sunk by half a unit.
        return Merge(
            side.LeftAndRight(),
            Box(40, 36, 28, rounding: 6).Move(0, 40.5f, 0).Paint(Sky),
            Box(26, 20, 3, rounding: 1.4f, steps: 1).Move(0, 41, -14).Paint(Navy),
            Box(18, 5, 2, rounding: 0.9f, steps: 1).Move(0, 46, -15.5f).Paint(Mint),
            Dot(2.8f, Red, 8).Move(-7, 37, -16), Dot(2.8f, Gold, 8).Move(0, 37, -16), Dot(2.8f, Lime, 8).Move(7, 37, -16),
            Cylinder(8, 6, sides: 12).Move(0, 61, 0).Paint(Steel),
            Box(44, 31, 30, rounding: 7).Move(0, 79, 0).Paint(Sky),
            Eye(3.6f).Move(-10, 83, -17.5f).Row(2, x: 20),
            Box(4, 5, 2, rounding: 0.9f, steps: 1).Move(-6.9f, 71.5f, -15).Row(4, x: 4.6f).Paint(Navy),
            Cone(2.6f, 1.2f, 10, sides: 8).On(94).Paint(Steel),
            Sphere(4.5f, sides: 10).Move(0, 107, 0).Paint(Gold));
    }

    private static Solid SteamTrain()
    {
        // The boiler is shaped upright, and the later turn by -90 degrees lays it along x. Heights
        // therefore become positions along the train: the Gold band sits at x 8 to 11, and the end
        // at -11.5 meets the cab's front face, -27 + 15.5.
        var boiler = Lathe([(16, -11.5f, 0), (16, 38, 2), (0, 44)], sides: 16).Paint(Green)
            .PaintAbove(8, Gold).PaintAbove(11, Green).PaintAbove(33, Navy);
        // The rod runs from the big wheel's x at -27 to the last small wheel's at 4 + 23 = 27. At
        // z -25 it passes just outside the wheels, whose faces reach -23.2.
        var side = Merge(
            Wheel(16, 6, Red, Gold, sides: 16).Move(-27, 16, -20.2f),
            Wheel(10, 6, Red, Gold, sides: 12).Move(4, 10, -20.2f).Row(2, x: 23),
            Rod((-27, 10, -25, 1.6f), (27, 10, -25, 1.6f), sides: 5).Paint(Silver),
            Box(17, 16, 2, rounding: 0.9f, steps: 1).Move(-27, 52, -17).Paint(Ice));
        // The chimney's heights are already those of the finished train, so it only needs a shift
        // along x. Its foot at 50 lies inside the boiler, whose top is 36 + 16 = 52.
        return Merge(
            side.FrontAndBack(),
            Box(88, 11, 34, rounding: 2, steps: 1).Move(-1, 15, 0).Paint(Navy),
            boiler.Turn(z: -90).Move(0, 36, 0),
            Box(31, 45, 34, rounding: 3).Move(-27, 43, 0).Paint(Green),
            Box(40, 7, 42, rounding: 3).Move(-27, 69, 0).Paint(Red),
            Lathe([(5.5f, 50, 0), (5.5f, 60, 0), (11, 71, 0), (10, 76, 0), (7, 76, 0), (5, 71, 0)], sides: 14)
                .Paint(Navy).PaintAbove(70.9f, Gold).Move(24, 0, 0),
            Lathe([(6, 50, 0), (5, 58), (0, 61)], sides: 10).Move(2, 0, 0).Paint(Gold),
            Dot(6, Yellow).Turn(y: -90).Move(44, 37, 0),
            Extrude([(43, 5, 0), (55, 5, 0), (43, 19, 0)], depth: 32, bevel: 1.5f, steps: 1).Paint(Red));
    }
}
