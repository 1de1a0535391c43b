/*
 * Builds household items as coloured solids and lists them as item models. Most bodies are a
 * lathed profile, painted by height, to which swept handles, stems or spouts and small details are
 * merged. Where a detail has to lie on a curved body, that body is kept in a variable and passed
 * to Onto, Eyes or Smile, so it follows changes to the profile.
 */
using Content.Modelling;
using static Content.Modelling.Palette;
using static Content.Modelling.Shapes;
using static Content.Models.Details;

namespace Content.Models;

/// <summary>Things for a table or a window sill.</summary>
internal static class HomeItems
{
    /// <summary>
    /// The builders are passed as methods, not called here. Reading the property makes new models,
    /// which ItemModels.All does once and keeps.
    /// </summary>
    public static IEnumerable<ItemModel> All =>
    [
        new(nameof(BudVase), Teal, BudVase),
        new(nameof(Mug), Red, Mug),
        new(nameof(TwistedVase), Orange, TwistedVase),
        new(nameof(Cactus), Green, Cactus),
        new(nameof(Teapot), Blue, Teapot),
        new(nameof(TableLamp), Gold, TableLamp),
    ];

    /// <summary>
    /// The profile turns over the lip and runs down inside to 62, where the stem starts. The tulip
    /// is turned about its own base and then moved to (5, 89), the stem's last point; move both
    /// together.
    /// </summary>
    private static Solid BudVase() => Merge(
        Lathe([(15, 0, 2), (26, 12), (28, 27), (19, 44), (10, 56), (10, 64), (16, 73, 2), (11, 74, 2), (0, 62, 0)])
            .Paint(Teal).PaintBand(22, 30, Mint).PaintAbove(70, Mint),
        Sweep([(0, 64, 0, 2), (1, 78, 0, 2), (5, 89, 0, 2)], sides: 6).Paint(Green),
        Leaf(22, Lime).Turn(z: 48).Move(0, 74, 0),
        Tulip().Turn(z: -18).Move(5, 89, 0));

    private static Solid Tulip() =>
        Lathe([(0, 0), (9, 8), (0, 22, 0)], sides: 10).Paint(Pink.Lighter(0.2f))
        + Lathe([(0, 0), (7, 8), (0, 21, 0)], sides: 8).Scale(1, 1, 0.7f).Turn(x: -10).Move(0, 0, -3).Around(3).Paint(Pink);

    /// <summary>
    /// The drink's radius of 30.5 bites into the inner wall at 30, so no gap shows round it. The
    /// heart is bent by its own x, 169 / 110 = 1.5 back at its edges, so this must come before it
    /// is turned.
    /// </summary>
    private static Solid Mug() => Merge(
        Lathe([(30, 0, 5), (35, 20), (36, 74, 3), (30, 74, 3), (30, 62, 0)], sides: 32)
            .Paint(Red).PaintAbove(68, Cream).PaintBelow(7, Cream),
        Cylinder(30.5f, 4, sides: 32).On(61).Paint(Cocoa),
        Sweep([(36, 18, 0, 5.5f), (51, 23, 0, 5), (60, 39, 0, 5), (54, 55, 0, 5), (38, 58, 0, 5.5f)]).Paint(Red),
        Extrude([(0, -14, 1), (13, -1), (13, 10), (6, 13), (0, 7, 0), (-6, 13), (-13, 10), (-13, -1)], 6, bevel: 1.5f)
            .Warp(point => point with { Z = point.Z + point.X * point.X / 110 }).Move(0, 38, -35.5f).Turn(y: -12).Paint(Cream));

    /// <summary>
    /// Fluting comes before twisting, so that there are ribs to wind. The colour runs from red
    /// through orange to gold; at height 45 both halves have a share of 0, so they meet without a
    /// seam.
    /// </summary>
    private static Solid TwistedVase() =>
        Lathe([(17, 0, 0), (24, 12), (29, 27), (29, 42), (23, 57), (17, 70), (15, 82), (18, 93), (23, 100, 0), (19, 101, 0),
                (13, 90, 0), (0, 80, 0)], sides: 48)
            .Flute(ribs: 6, depth: 0.13f).Twist(1.6f)
            .Paint(point => Color.Lerp(Orange, point.Y < 45 ? Red : Gold, MathF.Abs(point.Y - 45) / 62));

    private static Solid Cactus()
    {
        // Eight ribs stand 45 degrees apart, so a turn of 22.5 swaps ribs and grooves at the
        // front, where the face goes.
        var trunk = Lathe([(14, 32, 0), (17, 55), (16, 80), (0, 98)], sides: 32).Flute(8, 0.06f).Turn(y: 22.5f).Paint(Green);
        // Soil is painted where both terms are negative: within radius 23.9, just short of the
        // inner wall at 24, and above 30, which spares the pot's underside. The trunk starts at
        // 32, below the soil.
        return Merge(
            Lathe([(19, 0, 2), (25, 25, 0), (29, 25, 2), (29, 37, 2), (24, 37, 1), (24, 33, 0), (0, 35)], sides: 20)
                .Paint(Clay).Paint(Cocoa, point => MathF.Max(float.Hypot(point.X, point.Z) - 23.9f, 30 - point.Y)),
            trunk,
            Sweep([(18, 51, 0, 7), (28, 53, 0, 7.5f), (33, 62, 0, 8), (33, 73, 0, 8)], steps: 3).Paint(Green),
            Sweep([(-18, 60, 0, 6), (-27, 62, 0, 6.5f), (-31, 70, 0, 7), (-31, 80, 0, 7)], steps: 3).Paint(Green),
            Eyes(trunk, 7, 72, 2.8f),
            Smile(trunk, 62, 4.5f, 1.1f),
            Flower(12, Pink, Yellow).Turn(x: 40, y: -25).Move(5, 97, -7));
    }

    private static Solid Teapot()
    {
        var pot = Lathe([(24, 0, 1), (24, 4, 0), (38, 16), (41, 32), (35, 48), (22, 57, 0), (25, 58, 1), (24, 62, 1),
                (12, 68), (4, 70, 0)])
            .Paint(Blue).PaintAbove(57, Cream).PaintBelow(4, Cream);
        // The lower ring of dots is turned by 22.5 degrees, half the spacing of eight, to stagger
        // it against the upper one.
        return Merge(
            pot,
            Sphere(7, sides: 12).Move(0, 75, 0).Paint(Gold),
            Sweep([(37, 23, 0, 10), (50, 29, 0, 8), (56, 43, 0, 6), (62, 53, 0, 5)], steps: 3).Paint(Blue),
            (Cone(5, 7, 8, bevel: 1, sides: 12).Paint(Cream) + Dome(4.6f, 0.6f, sides: 12, steps: 1).On(3.8f).Paint(Navy))
                .Turn(z: -38).Move(64, 55.5f, 0),
            Sweep([(-38, 19, 0, 4.5f), (-54, 26, 0, 4.5f), (-62, 42, 0, 4.5f), (-52, 53, 0, 4.5f), (-36, 47, 0, 4.5f)],
                sides: 8, steps: 3).Paint(Cream),
            Dot(5, Cream, sides: 8).Onto(pot, 0, 38).Around(8),
            Dot(3.6f, Cream, sides: 8).Onto(pot, 0, 21).Turn(y: 22.5f).Around(8));
    }

    /// <summary>
    /// The trim limits of 63.1 and 96.9 lie just past the profile's points at 63 and 97, so those
    /// vertices fall within the trim and not on its border. The cord starts at 60, inside the
    /// shade, whose underside is at 59.
    /// </summary>
    private static Solid TableLamp() => Merge(
        Lathe([(20, 0, 1), (20, 5, 2), (10, 7, 0), (18, 16), (19, 27), (10, 39), (6, 44, 0), (7, 47, 1), (3.5f, 48, 0),
                (3.5f, 60, 0)], sides: 20)
            .Paint(Violet).PaintBelow(7, Wood).PaintAbove(44, Wood),
        Lathe([(3.5f, 59, 0), (38, 59, 0), (38, 63, 0), (23, 97, 0), (22, 100, 0), (19, 100, 0), (19, 96, 0)], sides: 64)
            .Flute(ribs: 16, depth: 0.022f).Paint(point => Color.Lerp(Yellow.Lighter(0.3f), Gold, (point.Y - 59) / 41))
            .PaintBelow(63.1f, Orange).PaintAbove(96.9f, Orange),
        Sphere(6, sides: 10).Move(0, 101, 0).Paint(Cream),
        Rod((20, 47, -8, 0.9f), (20, 60, -8, 0.9f), sides: 6).Paint(Wood),
        Bead(3.4f, Orange).Move(20, 45, -8));
}
