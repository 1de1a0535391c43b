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

    public static CustomerModel Model => new(nameof(Pip), 0.68f, Body, Head, () => FreeArm(Red, Complexion));

    private static Solid Body() => Merge(
        Legs(Complexion, Red).PaintAbove(30, Blue),
        Trunk(White, 25, 46, 26).PaintBelow(54, Blue).PaintBand(61, 69, Red).PaintBand(77, 85, Red).PaintAbove(93, Red),
        HoldingArm(Red, Complexion),
        Lollipop().Turn(z: 32).Move(Grip).Move(0, 0, -3));

    private static Solid Lollipop() =>
        Rod((0, -10, 0, 1.8f), (0, 22, 0, 1.8f), sides: 5).Paint(White)
        + Merge(Torus(12, 4.2f, 14, 6).Paint(Pink), Torus(6.5f, 4, 12, 6).Paint(White), Sphere(4.6f, sides: 8).Paint(Pink))
            .FaceFront().Move(0, 34, 0);

    private static Solid Head() => Merge(
        Face(Complexion),
        Grin(),
        Hair(Ginger, tilt: 48).Scale(0.98f),
        Lock(9, 4.5f, Ginger).Turn(z: 40).Move(-10, 13, -23).Row(3, x: 10),
        Cap().Turn(x: 12).Move(0, 15, 1));

    private static Solid Cap() => Merge(
        Lathe([(30, 0, 0), (22, 15), (0, 21)], sides: 16).Paint(Gold).Paint(Blue, point => MathF.Abs(point.Z) - MathF.Abs(point.X)),
        Ellipsoid(20, 2.4f, 16, sides: 10).Move(0, 2, -26).Paint(Red),
        Rod((0, 21, 0, 1.4f), (0, 28, 0, 1.4f), sides: 5).Paint(Navy),
        Ellipsoid(9, 2, 4, sides: 6).Turn(x: 25).Move(9, 28, 0).Around(2).Paint(Red));
}
