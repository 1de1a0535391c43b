/*
 * Models small background things as painted solids from lathed, extruded and basic shapes. The
 * methods are independent of each other and hold no state; they share only the coarse side count.
 * Front details such as eyes, latches and page edges face -z and sit just outside the body, since
 * they would vanish if they lay inside it.
 */
using Content.Modelling;
using static Content.Modelling.Flats;
using static Content.Modelling.Palette;
using static Content.Modelling.Shapes;
using static Content.Models.Details;

namespace Content.Workshop.Decor;

/// <summary>Small things that stand on y = 0. They are far coarser than the printable items, being only background.</summary>
internal static class Ornaments
{
    private const int Sides = 10;

    /// <summary>
    /// The cream band, from 20 to 28, surrounds the widest point at height 24.
    /// </summary>
    public static Solid Vase(Color color) =>
        Lathe([(13, 0, 0), (24, 24), (9, 54), (14, 68, 0)], Sides).Paint(color).PaintBand(20, 28, Cream);

    /// <summary>
    /// The head spans 44 to 70, so it swallows the narrow top of the profile, which ends at 48.
    /// </summary>
    public static Solid Pawn(Color color) =>
        (Lathe([(21, 0, 0), (21, 8, 0), (10, 17, 0), (6, 40, 0), (14, 44, 0), (5, 48, 0)], Sides) + Sphere(13, Sides).Move(0, 57, 0))
        .Paint(color);

    /// <summary>
    /// One fin is modelled and mirrored. The window's z of -17.5 clears the hull, whose greatest
    /// radius is 17.
    /// </summary>
    public static Solid Rocket() => Merge(
        Lathe([(10, 10, 0), (17, 42), (0, 86, 0)], Sides).Paint(White).PaintAbove(62, Red),
        Extrude([(10, 34, 0), (10, 12, 0), (28, 0, 0), (26, 18, 0)], depth: 5).LeftAndRight().Paint(Red),
        Disc(7, Sides).Move(0, 46, -17.5f).Paint(Sky));

    /// <summary>
    /// It looks towards -x and has one eye, on the side facing the room.
    /// </summary>
    public static Solid Duck() => Merge(
        Ellipsoid(28, 18, 20, Sides).Move(0, 17, 0).Paint(Yellow),
        Cone(10, 0, 20, sides: 6).Turn(z: -50).Move(27, 29, 0).Paint(Yellow),
        Sphere(15, Sides).Move(-12, 43, 0).Paint(Yellow),
        Ellipsoid(10, 4, 8, sides: 6).Move(-28, 40, 0).Paint(Orange),
        Disc(2.4f, sides: 6).Move(-16, 47, -15).Paint(Ink));

    /// <summary>
    /// The profile turns over the rim and ends inside at 42. The soil at 43 covers that open end
    /// and the leaf stems, which start at 40.
    /// </summary>
    public static Solid PottedPlant() => Merge(
        Lathe([(19, 0, 0), (26, 34, 0), (30, 34, 0), (30, 46, 0), (25, 46, 0), (25, 42, 0)], sides: 14).Paint(Clay),
        Disc(25, Sides).FaceUp().Move(0, 43, 0).Paint(Cocoa),
        Leaf(62, Green).Turn(x: 42).Around(5).Move(0, 40, 0),
        Leaf(80, Lime).Turn(x: 16).Around(3).Turn(y: 20).Move(0, 40, 0));

    /// <summary>
    /// The pencils lean by -13, 0 and 13 degrees, and the middle one stands 7 higher. Cream starts
    /// at 56.5, just above the ring at 56 where the tip begins, so that ring keeps its colour.
    /// </summary>
    public static Solid PencilCup() =>
        Cylinder(18, 42, bevel: 3, sides: 12).On(0).Paint(Sky)
        + Merge(new[] { Red, Gold, Violet }.Select((color, i) =>
            Lathe([(3.6f, 0, 0), (3.6f, 56, 0), (0, 68, 0)], sides: 6).Paint(color).PaintAbove(56.5f, Cream)
                .Turn(z: 13 * (i - 1)).Move(0, 10 + i % 2 * 7, 4 * i - 4)));

    /// <summary>
    /// A spool is 24.5 high, flanges included, which is also the step between spools, so they
    /// touch. The first colour is at the bottom.
    /// </summary>
    public static Solid SpoolStack(params Color[] filaments) => Merge(filaments.Select((color, i) => Merge(
        Cylinder(31, 18, sides: 14).Move(0, 12, 0).Paint(color),
        Cylinder(37, 3.5f, sides: 16).Row(2, y: 21).Move(0, 1.75f, 0).Paint(White),
        Disc(11, Sides).FaceUp().Move(0, 25, 0).Paint(Slate)).Move(-7 * i, 24.5f * i, 0)));

    /// <summary>
    /// Turns alternate between -7 and 9 degrees. Each book is 8 narrower than the one below, so the
    /// pages of an eleventh are 4 wide and a twelfth would have none.
    /// </summary>
    public static Solid Books(params Color[] covers) => Merge(covers.Select((color, i) =>
        (Box(96 - 8 * i, 17, 66, 3, steps: 1).Paint(color) + Sheet(84 - 8 * i, 9).Move(3, 0, -33.4f).Paint(White))
        .Turn(y: i % 2 * 16 - 7).Move(0, 8.5f + 17 * i, 0)));

    /// <summary>
    /// The handle's ends are at 48, sunk 2 into the box.
    /// </summary>
    public static Solid Toolbox() => Merge(
        Box(104, 50, 54, 7, steps: 1).On(0).Paint(Red).PaintBand(31, 34, Red.Darker(0.3f)),
        Sweep([(-22, 48, 0, 3.5f), (-16, 62, 0, 3.5f), (16, 62, 0, 3.5f), (22, 48, 0, 3.5f)], sides: 5, steps: 2).Paint(Navy),
        Sheet(11, 16).Move(28, 31, -27.5f).LeftAndRight().Paint(Silver));
}
