/*
 * Builds one customer from part methods that Model passes on as delegates, with y upwards and the
 * front towards negative z.
 */
using Content.Modelling;
using static Content.Modelling.Palette;
using static Content.Modelling.Shapes;
using static Content.Models.Anatomy;
using static Content.Models.Details;

namespace Content.Models;

/// <summary>The old chess champion: spectacles, a moustache, a bow tie and a golden king.</summary>
internal static class Otto
{
    private static readonly Color Complexion = Color.Hex(0xF7CDB0);

    public static CustomerModel Model => new(nameof(Otto), 1.08f, Body, Head, () => FreeArm(Teal, Complexion), Trophy);

    private static Solid Body()
    {
        // Paint covers the points where its function is below zero, here a V that opens upwards
        // from y 74 on the front half. At (0, 80, -20) the larger term is -6, so White shows; at
        // (5, 80, -20) it is 4, which stays Teal.
        var cardigan = Trunk(Teal, 25, 44, 28);
        return Merge(
            Legs(Navy, Cocoa),
            cardigan.Paint(White, point => MathF.Max(MathF.Abs(point.X) * 2 + 74 - point.Y, point.Z)),
            Dot(2.4f, Gold, sides: 6).Onto(cardigan, 0, 68), Dot(2.4f, Gold, sides: 6).Onto(cardigan, 0, 57),
            Cone(4.5f, 1.5f, 9, sides: 6).Scale(1, 1, 0.6f).Turn(z: 90).Move(5, 94, -16).LeftAndRight().Paint(Red),
            HoldingArm(Teal, Complexion));
    }

    /// <summary>
    /// The crossbar's depth differs from the post's 3 by Parting on each side, which keeps their
    /// faces out of a shared plane.
    /// </summary>
    private static Solid Trophy() => Merge(
        Lathe([(9, 5, 0), (9, 9, 0), (5, 13), (3.5f, 24, 0), (7, 26, 0), (4, 28, 0), (7, 35, 0), (0, 37, 0)], sides: 10),
        Box(3, 11, 3, rounding: 1, steps: 1).Move(0, 41, 0),
        Box(9, 3, 3 - 2 * Parting, rounding: 1, steps: 1).Move(0, 42, 0)).Paint(Gold).Turn(z: 12);

    /// <summary>
    /// LeftAndRight binds to the Merge alone, so the face and hair are not mirrored. The bridge of
    /// the spectacles is therefore only half a rod, from x 0 to 3.
    /// </summary>
    private static Solid Head() => Face(Complexion) + Hair() + Merge(
        Lock(9, 4.4f, White).Turn(y: -14, z: -16).Move(7.5f, -13, -25),
        Lock(6.5f, 2.6f, White).Turn(y: -22, z: -12).Move(12, 12, -23.5f),
        Torus(8, 1.1f, sides: 16, tubeSides: 4).FaceFront().Turn(y: -12).Move(11, -1, -28).Paint(Navy),
        Rod((0, 1, -29.5f, 1), (3, 1, -29.5f, 1), sides: 4).Paint(Navy)).LeftAndRight();

    /// <summary>One tube round the back of the head: the round ends of two halves would fight where they meet.</summary>
    private static Solid Hair() => Sweep(
        [(28, 8, -3, 7), (25, 5, 12, 10), (12, 2, 22, 11), (0, 1, 24, 11), (-12, 2, 22, 11), (-25, 5, 12, 10), (-28, 8, -3, 7)],
        sides: 12, steps: 3).Paint(Silver);
}
