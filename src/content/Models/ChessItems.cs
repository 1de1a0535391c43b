/*
 * Builds the chess pieces as coloured solids and lists them as item models. Turned lays down the
 * common foot and carries its profile on into the piece's own, and the methods add what cannot be
 * turned, such as battlements, a horse's head or a cross. Parts are sunk into one another rather
 * than fitted edge to edge.
 */
using Content.Modelling;
using static Content.Modelling.Palette;
using static Content.Modelling.Shapes;
using static Content.Models.Details;

namespace Content.Models;

/// <summary>A chess set in which no two pieces play for the same colour.</summary>
internal static class ChessItems
{
    /// <summary>
    /// The method's name becomes the item's name, by which ItemModels.Get finds it, so renaming a
    /// method changes that key. The colour is given here apart from the paint inside the method;
    /// change both together.
    /// </summary>
    public static IEnumerable<ItemModel> All =>
    [
        new(nameof(Pawn), Teal, Pawn),
        new(nameof(Rook), Orange, Rook),
        new(nameof(Bishop), Violet, Bishop),
        new(nameof(Knight), Blue, Knight),
        new(nameof(Queen), Pink, Queen),
        new(nameof(King), Indigo, King),
    ];

    private static Solid Pawn() => Turned(Teal, Cream,
        [(13, 32), (9, 49, 0), (18, 51, 2), (18, 56, 2), (9, 58, 0), (18, 73), (0, 91)]);

    /// <summary>
    /// The wall narrows from 18 to 16 between heights 36 and 60, about 5 degrees, so the door is
    /// tilted by 5 before it is moved out to the wall and swung round the tower.
    /// </summary>
    private static Solid Rook() =>
        Turned(Orange, Cream, [(18, 36), (16, 60, 0), (25, 68, 2), (25, 80, 1), (15, 80, 0), (15, 76, 0)])
            .PaintBand(55, 60, Cream)
        + Extrude([(-8, 21, 0), (0, 22.5f), (8, 21, 0), (6, 16, 0), (-6, 16, 0)], depth: 16, bevel: 1.8f, sides: 12)
            .FaceFront().Move(0, 84, 0).Around(5).Turn(y: -28).Paint(Orange)
        + Extrude([(-4, 0, 0), (4, 0, 0), (4, 10, 4), (-4, 10, 4)], depth: 4, bevel: 1, sides: 12, steps: 1)
            .Turn(x: 5).Move(0, 38, -16.6f).Turn(y: -16).Paint(Cocoa);

    /// <summary>
    /// The stripe follows Y = X + 82, and the next paint takes back the part where X + Y is below
    /// 80. The slit therefore starts near X = -1 and runs up one side only.
    /// </summary>
    private static Solid Bishop() => Merge(
        Turned(Violet, Gold, [(12, 34), (8, 54, 0), (18, 56, 2), (18, 61, 2), (8, 63, 0)]),
        Lathe([(8, 62, 0), (17, 72), (17, 84), (10, 97), (2, 106, 0)]).Paint(Violet)
            .PaintStripe(Navy, point => point.Y - 82 - point.X, width: 5)
            .Paint(Violet, point => point.X + point.Y - 80).Turn(y: -20),
        Sphere(5.5f, sides: 12).Move(0, 109, 0).Paint(Gold));

    private static Solid Knight()
    {
        // The warp thins the head towards the muzzle: the depth factor is 1.1 at the base but 1.1
        // - 40 * 42 / 6000 = 0.82 at (30, 66). The ice paint needs both terms negative, which
        // holds at the muzzle but not at the eye.
        var horse = Extrude(
            [(-10, 25, 0), (10, 25, 0), (13, 36), (5, 52), (1, 66, 2), (12, 64), (23, 58, 4), (30, 66, 4), (20, 79),
                (6, 91), (-8, 89), (-18, 72), (-19, 48)], depth: 22, bevel: 6, steps: 3)
            .Warp(point => point with { Z = point.Z * (1.1f - (point.X + 10) * (point.Y - 24) / 6000) }).Paint(Blue)
            .Paint(Ice, point => MathF.Max(point.Y * 0.6f - point.X - 20, 72 - point.Y - point.X * 0.8f));
        var mane = Extrude(
            [(-16, 32, 0), (-29, 36, 2), (-26, 45, 0), (-33, 53, 2), (-27, 60, 0), (-33, 71, 2), (-25, 75, 0),
                (-27, 88, 2), (-18, 88, 0), (-16, 100, 2), (-4, 93, 0), (-17, 78), (-21, 55)],
            depth: 9, bevel: 2, sides: 12, steps: 1).Paint(Gold);
        // Only the merged eye, nostril and ear are doubled by FrontAndBack; the foot, mane and
        // horse are added once.
        return Turned(Blue, Gold, [(22, 24, 1)]) + mane + horse + Merge(
            Eye(4.4f).Onto(horse, 7, 79),
            Dot(2.2f, Navy, sides: 6).Onto(horse, 26, 67),
            Leaf(19, Blue).Scale(1.2f, 1, 1.8f).Turn(x: -10, z: -6).Move(0, 90, -6)).FrontAndBack();
    }

    /// <summary>
    /// The rim waves eight times round, growing from nothing at height 92 to 4.5 up and down at
    /// 101. Its crests reach 105.5, where the eight pearls sit, so the 8 in the cosine and in
    /// Around must agree.
    /// </summary>
    private static Solid Queen() => Merge(
        Turned(Pink, Gold, [(13, 36), (8, 66, 0), (18, 68, 2), (18, 73, 2), (9, 75, 0), (11, 84, 0)]),
        Lathe([(11, 83, 0), (14, 92), (21, 101, 0), (17, 101, 0), (11, 95, 0)], sides: 32)
            .Warp(point => point with
            {
                Y = point.Y + MathF.Max(point.Y - 92, 0) / 2 * MathF.Cos(8 * MathF.Atan2(point.Z, point.X)),
            })
            .Paint(Gold),
        Lathe([(12, 95, 0), (9, 105), (0, 110)], sides: 14).Paint(Pink),
        Sphere(3.2f, sides: 8).Paint(White).Move(19.5f, 107, 0).Around(8),
        Sphere(4.5f, sides: 10).Move(0, 113, 0).Paint(Gold));

    /// <summary>
    /// The cross starts at 101, just under the crown's top of 102, so its foot is buried.
    /// </summary>
    private static Solid King() => Merge(
        Turned(Indigo, Gold, [(14, 36), (10, 64, 0), (20, 66, 2), (20, 71, 2), (11, 73, 0), (14, 84), (20, 95, 2),
                (12, 100), (0, 102)])
            .PaintBand(89, 96, Gold),
        Extrude(
            [(-3, 101, 0), (3, 101, 0), (2, 112, 0), (10, 111, 0), (10, 118, 0), (2, 117, 0), (3, 125, 0), (-3, 125, 0),
                (-2, 117, 0), (-10, 118, 0), (-10, 111, 0), (-2, 112, 0)], depth: 7, bevel: 1.6f).Paint(Gold),
        Dot(2.8f, Red).Move(0, 114.5f, -3.8f));

    /// <summary>A piece turned in one go with the foot that the whole set shares.</summary>
    private static Solid Turned(Color color, Color trim, Knot[] upperProfile) =>
        Lathe([(28, 0, 1.5f), (29, 9, 3), (24, 11, 0), (25.5f, 15), (21, 20, 0), .. upperProfile])
            .Paint(color).PaintBand(11, 19, trim);
}
