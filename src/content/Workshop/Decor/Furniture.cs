/*
 * Models the furniture and the wall pieces of the workshop as painted solids, in methods that keep
 * no state. Each shapes its parts about its own origin, paints them, moves them into place and
 * merges them, so that the caller has one solid to position. The wall lies towards +z, so of two
 * parts the one with the smaller z is in front. Thin layers are held a fraction apart, because
 * surfaces at the same depth would flicker. Only the workbench depends on Shell, for the floor's
 * height and the wall's place.
 */
using Content.Modelling;
using static Content.Modelling.Flats;
using static Content.Modelling.Palette;
using static Content.Modelling.Shapes;
using static Content.Models.Details;

namespace Content.Workshop.Decor;

/// <summary>What things stand on and hang from. A piece for the wall has its back at z = 0.</summary>
internal static class Furniture
{
    public const float BenchWidth = 900f;

    private const float BenchFront = -165f;
    private const float BenchDepth = Shell.WallZ - BenchFront;
    private const float TopThickness = 24f;
    private const int Planks = 6;

    private static readonly Color Maple = Color.Hex(0xF2C791);

    /// <summary>Its top is at y = 0, and it reaches back to the wall.</summary>
    public static Solid Workbench()
    {
        // The depth is 300 + 165 = 465, so six planks share 457 at about 76.2 each. They start 8
        // behind the front edge, where the rim takes over, and end exactly at the wall.
        const float Pitch = (BenchDepth - 8) / Planks;
        const float Height = -Shell.Ground - TopThickness;
        var top = Enumerable.Range(0, Planks).Select(i => Sheet(BenchWidth - 16, Pitch).FaceUp()
            .Move(0, 0, BenchFront + 8 + Pitch * (i + 0.5f))
            .Paint(point => Maple.Darker(i % 2 * 0.035f + (point.Z > Shell.WallZ - 1 ? 0.08f : 0f))));
        // The sides are a hair smaller all round, so that where they meet the front their corners lie within its corners.
        var side = Box(20 - 2 * Parting, TopThickness - 2 * Parting, BenchDepth - 2 * Parting, 8);
        // The front piece is 20 deep and the two sides run back to the wall. When merged the rim
        // is lowered by 0.2 more than half its thickness, so the planks lie just above it where
        // they overlap.
        var rim = Merge(
            Box(BenchWidth, TopThickness, 20, 8).Move(0, 0, BenchFront + 10),
            side.Move(BenchWidth / 2 - 10, 0, BenchFront + BenchDepth / 2).LeftAndRight());
        var drawer = Box(176, 34, 10, 4, steps: 1).Paint(Teal.Lighter(0.3f))
            + Box(46, 8, 10, 3, steps: 1).Move(0, 0, -8).Paint(White);
        // The cabinet is built up from y = 0 and back from z = 0. Its height is 120 - 24 = 96, so
        // once moved to the floor it ends at the underside of the top. The drawers centre on 27
        // and 68 and fill 10 to 44 and 51 to 85.
        var cabinet = Box(200, Height, BenchDepth - 24, 6, steps: 1).Move(0, Height / 2, BenchDepth / 2 - 12).Paint(Teal)
            + drawer.Row(2, y: 41).Move(0, 27, 0);
        return Merge(
            Merge(top),
            rim.Move(0, -TopThickness / 2 - 0.2f, 0).Paint(Wood),
            cabinet.Move(BenchWidth / 2 - 118, Shell.Ground, BenchFront + 24).LeftAndRight());
    }

    public static Solid Mat(float width, float depth)
    {
        var (x, z) = (width / 2, depth / 2);
        // Drawn upright and laid down at the end. The two front corners are cut off by 12 and the
        // back ones stay square.
        var mat = Cutout((12 - x, -z), (x - 12, -z), (x, 12 - z), (x, z), (-x, z), (-x, 12 - z)).Paint(Teal.Lighter(0.3f));
        // Stripes run along the sides and the front, with none at the back. Parting separates the
        // front stripe from the side ones where they cross.
        var border = Sheet(2.5f, depth - 24).Move(x - 12, 0, 0).LeftAndRight() + Sheet(width - 22, 3.5f).Move(0, 12 - z, -Parting);
        return (mat + border.Move(0, 0, -0.15f).Paint(Mint.Lighter(0.4f))).FaceUp().Move(0, 0.2f, 0);
    }

    public static Solid Rug(float radiusX, float radiusZ)
    {
        // The rings are full discs stacked up, each covering the middle of the one below: radii 1,
        // 0.915 and 0.82 of the rug at heights 1, 1.5 and 2.
        Color[] rings = [Violet.Lighter(0.35f), Cream, Violet.Lighter(0.55f)];
        return Merge(rings.Select((color, i) =>
            Disc(1f - i * 0.08f - i * i * 0.005f, sides: 40).Scale(radiusX, radiusZ, 1).FaceUp()
                .Move(0, 1 + i * 0.5f, 0).Paint(color)));
    }

    /// <summary>Its top is at y = 0, with the things spread evenly along it.</summary>
    public static Solid Shelf(float width, params Solid[] things) => Merge(
        Box(width, 11, 62, 4, steps: 1).Move(0, -5.5f, -31).Paint(Wood),
        Extrude([(0, 0, 0), (0, -26, 0), (40, 0, 0)], depth: 8).Turn(y: 90).Move(width / 2 - 30, -10, 0).LeftAndRight().Paint(White),
        Merge(things.Select((thing, i) => thing.Move(width * ((i + 0.5f) / things.Length - 0.5f), 0, -32))));

    public static Solid Pegboard()
    {
        var hammer = Box(8, 66, 6, 2.5f, steps: 1).Paint(Orange) + Box(36, 15, 12, 3, steps: 1).Move(0, 29, 0).Paint(Slate);
        var driver = Box(4, 40, 4, 1.5f, steps: 1).Move(0, -16, 0).Paint(Steel) + Capsule(7, 34, sides: 8).Move(0, 18, 0).Paint(Red);
        // Half of the tool. Mirroring adds the other half, and the two rods cross at x = 0, y = 2.
        var jaw = Rod((-9, 32, 0, 1.5f), (3, -8, 0, 3.5f), sides: 5).Paint(Steel)
            + Torus(9, 3, sides: 10, tubeSides: 4).FaceFront().Move(10, -19, 0).Paint(Blue);
        // The opening is not cut out: a smaller triangle in the cream of the board lies 1 in front
        // of the gold one.
        var square = Cutout((-22, -32), (24, -32), (-22, 34)).Paint(Gold)
            + Cutout((-13, -23), (6, -23), (-13, 5)).Move(0, 0, -1).Paint(Cream);
        return Merge(
            Box(260, 112, 10, 5, steps: 1).Move(0, 0, -2).Paint(Wood),
            Sheet(246, 98).Move(0, 0, -7.5f).Paint(Cream),
            Disc(2.2f, sides: 5).Row(11, x: 22).Row(4, y: 24).Move(-110, -36, -8).Paint(Wood),
            Merge(hammer.Move(-92, 0, 0), driver.Move(-40, 0, 0), jaw.LeftAndRight().Move(14, 0, 0), square.Move(84, 0, 3))
                .Move(0, 0, -13));
    }

    /// <summary>
    /// The subject is expected to stand on y = 0. It is flattened to a tenth of its depth and
    /// lowered by half its scaled height to centre it: one 80 tall becomes 72 and moves down 36.
    /// </summary>
    public static Solid Picture(Solid subject, Color ground) => Merge(
        Box(96, 116, 12, 4, steps: 1).Move(0, 0, -4).Paint(Gold),
        Sheet(78, 98).Move(0, 0, -10.5f).Paint(ground),
        subject.Scale(0.9f, 0.9f, 0.1f).Move(0, -subject.Bounds.Size.Y * 0.45f, -12));

    /// <summary>
    /// Around turns about the upright axis, so the hour mark is laid flat, repeated four times and
    /// stood up again. Parting keeps one hand in front of the other.
    /// </summary>
    public static Solid WallClock() => Merge(
        Torus(36, 6, sides: 20, tubeSides: 5).FaceFront().Paint(Red),
        Disc(36).Paint(White),
        Sheet(3, 7).Move(0, 25, -1).FaceUp().Around(4).FaceFront().Paint(Steel),
        Sheet(4, 26).Move(0, 10, -2).Turn(z: -60).Paint(Ink),
        Sheet(5, 19).Move(0, 7, -2 - Parting).Turn(z: 55).Paint(Ink)).Move(0, 0, -6);

    /// <summary>One swag of flags, from the origin to the right.</summary>
    public static Solid Bunting(float span)
    {
        // The number of colours sets the number of flags, so a span of 500 gives ten at a pitch of
        // 50, each 36 wide. The warp comes after the merge so that string and flags sag together,
        // by nothing at the ends and 48 in the middle.
        Color[] colors = [Red, Gold, Teal, Sky, Pink, Violet, Orange, Lime, Blue, Yellow];
        var pitch = span / colors.Length;
        var flag = Cutout((-pitch * 0.36f, 0), (0, -44), (pitch * 0.36f, 0));
        return Merge(colors.Select((color, i) =>
                (flag.Paint(color.Lighter(0.2f)) + Sheet(pitch, 2.5f).Move(0, 0, -0.5f).Paint(White))
                .Move(pitch * (i + 0.5f), 0, -5)))
            .Warp(point => point with { Y = point.Y - 48 * float.SinPi(point.X / span) });
    }
}
