/*
 * Builds one customer from solids. Model passes Body, Head, Spyglass and an arm lambda on as
 * delegates, so the shapes come from calling them, and each read of Model makes a new object.
 * Complexion is shared by face and arms, so the skin changes in one place.
 */
using Content.Modelling;
using static Content.Modelling.Palette;
using static Content.Modelling.Shapes;
using static Content.Models.Anatomy;
using static Content.Models.Details;

namespace Content.Models;

/// <summary>The young stargazer: a starry jumper, a scarf for cold nights and a spyglass.</summary>
internal static class Nova
{
    private static readonly Color Complexion = Color.Hex(0xC4875C);
    private static readonly Color Raven = Color.Hex(0x372B4F);

    public static CustomerModel Model => new(nameof(Nova), 0.98f, Body, Head, () => FreeArm(Indigo, Complexion), Spyglass);

    private static Solid Body()
    {
        var jumper = Trunk(Indigo, 24, 47, 23);
        return Merge(
            Legs(Navy, Gold),
            jumper.PaintBelow(53, Lilac),
            StarBadge(9, Yellow).Onto(jumper, -2, 73),
            Collar(Pink),
            Box(9, 22, 4, rounding: 1.8f, steps: 1).Turn(x: 14, z: 10).Move(12, 88, -15).Paint(Pink),
            HoldingArm(Indigo, Complexion));
    }

    /// <summary>
    /// The Navy band runs from 11.1 to 27.9, just inside the ledges at 11 and 28, so those rings
    /// keep their Gold. The tilt comes last, because the paint heights are measured along the
    /// upright tube.
    /// </summary>
    private static Solid Spyglass() => Merge(
        Lathe([(3, -17, 0), (3, -8, 0), (4.6f, -8, 0), (4.6f, 11, 0), (6.4f, 11, 0), (7, 28, 0),
                (8.5f, 28, 0), (8.5f, 34, 0)], sides: 10)
            .Paint(Gold).PaintBand(11.1f, 27.9f, Navy),
        Dot(7, Sky).Turn(x: 90).Move(0, 35, 0)).Turn(z: 24);

    private static Solid Head() => Merge(
        Face(Complexion),
        Grin(),
        Hair(Raven, tilt: 36),
        Sphere(14, sides: 14).Move(27, 26, 5).LeftAndRight().Paint(Raven),
        Lock(15, 7, Raven).Turn(y: -26, z: -28).Move(13, 17, -20).LeftAndRight(),
        StarBadge(6, Yellow).Turn(x: 25, y: -30).Move(19, 21, -24));
}
