/*
 * Builds one customer from part methods that Model passes on as delegates, with stripes and
 * sectors made by painting over earlier paint.
 */
using Content.Modelling;
using static Content.Modelling.Palette;
using static Content.Modelling.Shapes;
using static Content.Models.Anatomy;

namespace Content.Models;

/// <summary>The child: a striped shirt, a propeller cap and a lollipop.</summary>
internal static class Pip
{
    private static readonly Color Complexion = Color.Hex(0xFFD5B0);
    private static readonly Color Ginger = Color.Hex(0xF08A2E);

    public static CustomerModel Model => new(nameof(Pip), 0.68f, Body, Head, () => FreeArm(Red, Complexion), Lollipop);

    /// <summary>
    /// A later PaintAbove covers the whole area over its height, so the heights must rise from call
    /// to call. From the bottom the trunk ends up Blue to 54, White to 62, Red to 71, White to 80,
    /// Red to 89 and White above.
    /// </summary>
    private static Solid Body() => Merge(
        Legs(Complexion, Red).PaintAbove(30, Blue),
        Trunk(White, 25, 46, 26)
            .PaintAbove(62, Red).PaintAbove(71, White).PaintAbove(80, Red).PaintAbove(89, White).PaintBelow(54, Blue),
        HoldingArm(Red, Complexion));

    private static Solid Lollipop() => Merge(
        Rod((0, -10, 0, 1.8f), (0, 22, 0, 1.8f), sides: 5).Paint(Cream),
        Merge(Torus(12, 4.2f, 14, 5).Paint(Pink), Torus(6.5f, 4, 10, 4).Paint(White), Sphere(4.6f, sides: 8).Paint(Pink))
            .FaceFront().Move(0, 34, 0)).Turn(z: 32).Move(0, 0, -3);

    private static Solid Head() => Merge(
        Face(Complexion),
        Grin(),
        Hair(Ginger, tilt: 48).Scale(0.96f),
        Lock(9, 4.5f, Ginger).Turn(z: 40).Move(0, 13, -23).Row(2, x: 10),
        Cap().Turn(x: 12, y: 20).Move(0, 15, 1));

    /// <summary>
    /// Blue goes where |z| is less than |x|, which cuts the Gold dome into four alternating
    /// quarters: x 10, z 3 gives -7 and turns Blue, while x 3, z 10 gives 7 and stays Gold.
    /// </summary>
    private static Solid Cap() => Merge(
        Dome(31.5f, 23, sides: 20).Paint(Gold).Paint(Blue, point => MathF.Abs(point.Z) - MathF.Abs(point.X)),
        Dome(19, 5, sides: 12, steps: 2).Turn(x: -16).Move(0, 2, -25).Paint(Red),
        Rod((0, 22, 0, 1.4f), (0, 29, 0, 1.4f), sides: 5).Paint(Navy),
        Ellipsoid(9, 2, 4, sides: 6).Turn(x: 25).Move(9, 29, 0).Around(2).Paint(Red));
}
