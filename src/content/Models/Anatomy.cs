using Content.Modelling;
using static Content.Modelling.Palette;
using static Content.Modelling.Shapes;
using static Content.Models.Details;

namespace Content.Models;

/// <summary>The build that all customers share, so that they look like one family of toys.</summary>
internal static class Anatomy
{
    public const float SkullAboveNeck = 27f;

    public static Vector3 Neck => new(0f, 103f, 0f);

    public static Vector3 Shoulder => new(17f, 91f, 0f);

    /// <summary>The hand that holds the prop.</summary>
    public static Vector3 Grip => new(-27f, 72f, -25f);

    public static Solid Skull(Color skin) => Ellipsoid(31, 29, 28, sides: 24).Paint(skin);

    /// <summary>A skull with eyes, nose, cheeks and ears.</summary>
    public static Solid Face(Color skin)
    {
        var skull = Skull(skin);
        return Merge(
            skull,
            Eyes(skull, 11, -1, 4),
            Dot(3.2f, Color.Lerp(skin, Clay, 0.35f), sides: 8).Scale(1.1f, 0.85f, 3).Onto(skull, 0, -7),
            Merge(
                Dot(4.6f, Color.Lerp(skin, Red, 0.3f), sides: 8).Scale(1.1f, 0.8f, 0.5f).Onto(skull, 18, -9),
                Ellipsoid(4.5f, 6, 3.5f, sides: 8).Move(31, -4, 0).Paint(skin)).LeftAndRight());
    }

    public static Solid Grin() => Smile(Skull(White), -17, 7, 1.2f);

    /// <summary>A shell over the skull, tipped back to leave the face free.</summary>
    public static Solid Hair(Color color, float tilt) =>
        Dome(33, 36, sides: 22, steps: 6).Move(0, -3, 0).Scale(1.04f, 1, 0.97f).Turn(x: tilt).Paint(color);

    public static Solid Lock(float length, float thickness, Color color) =>
        Ellipsoid(thickness, length, thickness, sides: 9).Turn(z: 90).Paint(color);

    public static Solid Legs(Color legs, Color shoes) => (
        Cone(6.5f, 9, 46, sides: 10).Move(10, 30, 0).Paint(legs)
        + Lathe([(9, 0, 0), (8, 7), (0, 12)], sides: 10).Scale(1, 1, 1.5f).Move(10.5f, 0, -4).Paint(shoes)).LeftAndRight();

    /// <summary>The trunk, from a hem of the given radius and height up to the neck.</summary>
    public static Solid Trunk(Color color, float hemRadius, float hemHeight, float belly) =>
        Lathe([(hemRadius, hemHeight, 4), (belly, 70), (20, 92), (6, 104, 0)], sides: 16).Scale(1, 1, 0.8f).Paint(color);

    public static Solid Collar(Color color) => Torus(11, 4.5f, sides: 12, tubeSides: 6).Move(0, 100, -1).Paint(color);

    public static Solid FreeArm(Color sleeve, Color skin) =>
        Sweep([(0, 0, 0, 7.5f), (11, -9, 0, 7.2f), (17, -24, -1, 6.4f)], sides: 8, steps: 2).Paint(sleeve)
            + Hand(skin).Move(19, -33, -2);

    public static Solid HoldingArm(Color sleeve, Color skin) =>
        Sweep([(-17, 91, 0, 7.5f), (-30, 78, -3, 7), (-29, 72, -17, 6.4f)], sides: 8, steps: 2).Paint(sleeve)
            + Hand(skin).Move(Grip);

    private static Solid Hand(Color skin) => Sphere(7, sides: 9).Paint(skin);
}
