/*
 * Supplies the solids for one customer figure, which CustomerModel scales, places and splits into
 * body, head and free arm.
 */
using Content.Modelling;
using static Content.Modelling.Palette;
using static Content.Modelling.Shapes;
using static Content.Models.Anatomy;
using static Content.Models.Details;

namespace Content.Models;

/// <summary>The florist: an apron, a bouquet and a flower in her hair.</summary>
internal static class Mara
{
    private static readonly Color Complexion = Color.Hex(0xF6C79F);
    private static readonly Color Auburn = Color.Hex(0x9A4526);

    /// <summary>
    /// Reading this makes a new model; CustomerModels.All keeps the one it reads.
    /// </summary>
    public static CustomerModel Model => new(nameof(Mara), 1f, Body, Head, () => FreeArm(Orange, Complexion), Bouquet);

    /// <summary>
    /// The apron is the region where the formula is negative: the front half below height 90, with
    /// a half-width of 12 there that grows to about 22 at the hem, 12 + 58 * 0.17.
    /// </summary>
    private static Solid Body() => Merge(
        Legs(Complexion, Brown),
        Trunk(Orange, 32, 32, 22)
            .Paint(Green, point => MathF.Max(MathF.Abs(point.X) - 12 - (90 - point.Y) * 0.17f, MathF.Max(point.Z, point.Y - 90))),
        Box(17, 12, 3, rounding: 1.4f, steps: 1).Turn(x: 10).Move(2, 51, -21.5f).Paint(Cream),
        Collar(Cream),
        HoldingArm(Orange, Complexion));

    /// <summary>
    /// The origin is the holding hand, so the last turn tilts the whole bouquet about the grip.
    /// </summary>
    private static Solid Bouquet() => Merge(
        Cone(2, 11, 30, sides: 10).Move(0, 3, 0).Paint(Cream),
        Leaf(22, Lime).Turn(z: 38).Move(-5, 15, 0),
        Flower(9, Pink, Yellow).Turn(x: 20, y: 15).Move(-7, 21, -8),
        Flower(9, Yellow, Orange).Turn(x: 20, y: -20).Move(7, 22, -8),
        Flower(9, Red, Cream).Turn(x: 20).Move(0, 31, -2)).Turn(x: -8, z: 14);

    /// <summary>
    /// Coordinates start at the skull's centre; CustomerModel lifts the head onto the neck.
    /// </summary>
    private static Solid Head() => Merge(
        Face(Complexion),
        Grin(),
        Hair(Auburn, tilt: 42),
        Lock(19, 9, Auburn).Turn(y: -28, z: -32).Move(14, 16, -18).LeftAndRight(),
        Sphere(13, sides: 12).Move(0, 34, 10).Paint(Auburn),
        Flower(10, White, Gold).Turn(x: 20, y: -30).Move(23, 21, -21));
}
