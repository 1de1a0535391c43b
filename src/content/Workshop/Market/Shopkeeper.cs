/*
 * Models the cat as three solids, body, head and paw, so that the stall can move the head and the
 * raised paw apart from the body. The head and paw are built around their joints, and Neck and
 * Shoulder say where those joints sit on the body. The body carries the other paw itself, fixed in
 * place.
 */
using Content.Modelling;
using static Content.Modelling.Palette;
using static Content.Modelling.Shapes;
using static Content.Models.Details;

namespace Content.Workshop.Market;

/// <summary>The ginger cat who minds the stall. The head and the paw have their origins at their joints.</summary>
internal static class Shopkeeper
{
    public static readonly Vector3 Neck = new(0, 52, -2);
    public static readonly Vector3 Shoulder = new(24, 44, -8);

    private static readonly Color Ginger = Color.Hex(0xFFA94D);

    /// <summary>
    /// The paw is turned while its joint is still at the origin, then moved to the shoulder and
    /// mirrored. That leaves the side of Shoulder free for the separate paw.
    /// </summary>
    public static Solid Body() => Merge(
        Lathe([(28, 0, 0), (35, 16), (29, 42), (14, 60, 0)]).Scale(1, 1, 0.85f).Paint(Ginger),
        Ellipsoid(20, 22, 10).Move(0, 23, -21).Paint(Cream),
        Ellipsoid(12, 8, 15, sides: 10).Move(18, 6, -27).LeftAndRight().Paint(Cream),
        Paw().Turn(x: 22).Move(Shoulder).Mirror(),
        Sweep([(-24, 8, 12, 7), (-50, 10, 4, 7), (-60, 30, 2, 7), (-53, 48, 2, 7.5f)]).Paint(Ginger).PaintAbove(40, Cream),
        Torus(21, 4.5f, sides: 14, tubeSides: 5).Move(0, 51, -1).Paint(Teal),
        Bead(7, Gold).Move(0, 45, -26));

    public static Solid Paw() => Rod((0, 0, 0, 9), (8, -30, -4, 9.5f)).Paint(Ginger).PaintBelow(-23, Cream);

    public static Solid Head()
    {
        var skull = Ellipsoid(42, 33, 32, sides: 20).Paint(Ginger);
        var ear = Cone(16, 2.5f, 28, bevel: 2, sides: 10).Scale(1, 1, 0.55f).Paint(Ginger)
            + Cone(9, 1, 17, sides: 8).Scale(1, 1, 0.5f).Move(0, 0, -4).Paint(Pink);
        var whisker = Rod((0, 0, 0, 1), (24, 0, 2, 0.7f), sides: 4).Paint(White);
        // Features are fitted to the skull while it is centred on the origin; the final lift of 28
        // then puts the neck joint there.
        return Merge(
            skull,
            ear.Turn(z: -22).Move(26, 33, 0).LeftAndRight(),
            Eyes(skull, 17, 2, 5.6f),
            Dot(9.5f, Cream).Onto(skull, 7, -13).LeftAndRight(),
            Dot(4.4f, Pink).Move(skull.FrontAt(0, -7) - 3.5f * Vector3.UnitZ),
            Dot(3, Clay, sides: 8).Scale(1, 2.6f, 0.5f).Onto(skull, 0, 21).Row(3, x: 10).Move(-10, 0, 0),
            (whisker.Turn(z: 8) + whisker.Turn(z: -12).Move(0, -4, 0)).Move(26, -10, -24).LeftAndRight()).Move(0, 28, 0);
    }
}
