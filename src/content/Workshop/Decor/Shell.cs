/*
 * Models the room's wall, floor, window and door as painted solids. The bench top is the zero
 * height, the floor lies at Ground below it and the wall at WallZ, and Furniture builds its
 * workbench to these same two values. Wall and Floor are made of repeated strips set side by side
 * by Across, and Band colours the wall's strips and the window's sky. Window and Door are shaped
 * around their own origin, so a caller has to place them, for which OnWall supplies the depth.
 */
using Content.Modelling;
using static Content.Modelling.Flats;
using static Content.Modelling.Palette;
using static Content.Modelling.Shapes;
using static Content.Models.Details;

namespace Content.Workshop.Decor;

/// <summary>The wall and the floor, which run on far past any shot, with window and door. Lengths are in hundredths.</summary>
internal static class Shell
{
    public const float Ground = -120f;
    public const float WallZ = 300f;

    /// <summary>
    /// Across cuts this into whole strips and drops a remainder, so a strip width should divide it:
    /// 8400 gives 140 stripes of 60 or 100 boards of 84.
    /// </summary>
    private const float Width = 8400f;
    private const float RailY = -12f;
    private const float DuskY = 430f;
    private const float TopY = 2400f;
    private const float StripeWidth = 60f;
    private const float BoardWidth = 84f;
    private const float HalfBoard = 260f;

    private static readonly Color Peach = Color.Hex(0xFFE6D6);
    private static readonly Color Lavender = Color.Hex(0xD4C9FF);
    private static readonly Color Panelling = Color.Hex(0xA5DDDB);
    private static readonly Color Oak = Color.Hex(0xD9A070);

    /// <summary>
    /// Takes a piece whose back is at z = 0 and sets that back against the wall.
    /// </summary>
    public static Solid OnWall(Solid hung) => hung.Move(0, 0, WallZ);

    /// <summary>
    /// Peach turns to lavender between the rail and DuskY, and a separate plain band carries on
    /// above, so the change is complete at 430 and not stretched up to 2400. The rail hides the
    /// joint with the panelling, and the skirting reaches 9 below the floor so that no gap shows.
    /// </summary>
    public static Solid Wall() => OnWall(Merge(
        Across(StripeWidth, i => Band(StripeWidth, RailY, DuskY, Peach, Lavender, i % 2 * 0.22f)),
        Across(StripeWidth, i => Band(StripeWidth, DuskY, TopY, Lavender, Lavender, i % 2 * 0.22f)),
        Across(StripeWidth, i => Band(StripeWidth, Ground, RailY, Panelling.Darker(0.1f), Panelling, i % 2 * 0.14f)),
        Box(Width, 13, 16, 4, steps: 1).Move(0, RailY, 0).Paint(White),
        Box(Width, 30, 14, 4, steps: 1).Move(0, Ground + 6, 0).Paint(White)));

    /// <summary>A board is two cells long, and the joints of neighbouring boards are a cell apart.</summary>
    public static Solid Floor() => Across(BoardWidth, column => Merge(Enumerable.Range(0, 7).Select(row =>
    {
        // The whole-number division by 2 pairs the rows into boards, and odd columns start a row
        // earlier. In column 0 rows 0 and 1 get shade 0 and rows 2 and 3 shade 2; in column 1 row
        // 0 is alone with shade 3 and rows 1 and 2 share shade 0.
        var tone = Oak.Lighter((column * 3 + (row + column % 2) / 2 * 2) % 5 * 0.035f);
        // Seven rows run from the wall at 300 towards the viewer, down to -1520. Only points at
        // the wall itself are darkened.
        return Sheet(BoardWidth, HalfBoard).FaceUp().Move(0, Ground, WallZ - HalfBoard * (row + 0.5f))
            .Paint(point => point.Z > WallZ - 1 ? tone.Darker(0.12f) : tone);
    })));

    public static Solid Window(float width, float height)
    {
        var (x, y) = (width / 2, height / 2);
        // The middle disc is a hair nearer than the others, because the three overlap.
        var cloud = Merge(Disc(13, 10).Move(-17, -3, 0), Disc(18, 12).Move(0, 2, -Parting), Disc(12, 10).Move(19, -4, 0))
            .Paint(Color.White);
        // The origin is the waist, where the gold band ties it. The upper part widens from 20 to
        // 46, which is the divisor that runs the colour from 0 to 1 across it.
        var curtain = Cutout((-16, 0), (4, 0), (22, height * 0.4f), (30, height * 0.68f), (-16, height * 0.68f))
            .Paint(point => Color.Lerp(Pink, Pink.Lighter(0.4f), (point.X + 16) / 46))
            + Cutout((-16, -height * 0.36f), (14, -height * 0.36f), (4, 0), (-16, 0)).Paint(Pink)
            + Sheet(23, 8).Move(-6, 0, -1).Paint(Gold);
        // The view is stacked by depth: sky at -1, sun and far hill at -2, clouds and near hill at
        // -3, then frame, curtains and rod. The curtain is moved so that its top meets the rod:
        // for a height of 300 it hangs from 170 to -142.
        return Merge(
            Band(width, -y, y, Color.Hex(0xE2F6FF), Color.Hex(0x7FCBFF)).Move(0, 0, -1),
            Disc(20).Move(x * 0.52f, y * 0.6f, -2).Paint(Yellow),
            cloud.Move(x * 0.36f, y * 0.36f, -3),
            cloud.Scale(0.8f).Move(-x * 0.45f, y * 0.55f, -3),
            Hill(width, height * 0.34f, 0.3f).Move(0, -y, -2).Paint(Lime.Lighter(0.4f)),
            Hill(width, height * 0.22f, 0.75f).Move(0, -y, -3).Paint(Lime),
            // The posts are a hair smaller all round than the head, and the upright bar than the cross bar, where they meet.
            Merge(
                Box(13 - 2 * Parting, height + 13 - 2 * Parting, 18 - 2 * Parting, 4, steps: 1).Move(x, 0, -4).LeftAndRight(),
                Box(width + 13, 13, 18, 4, steps: 1).Move(0, y, -4),
                Box(7, height, 8 - 2 * Parting, 2, steps: 1).Move(0, 0, -6),
                Box(width, 7, 8, 2, steps: 1).Move(0, 0, -6),
                Box(width + 44, 13, 36, 5, steps: 1).Move(0, -y, -14)).Paint(White),
            curtain.Move(-x - 6, y + 20 - height * 0.68f, -24).LeftAndRight(),
            Rod((-x - 30, 0, 0, 4), (x + 30, 0, 0, 4), sides: 6).Move(0, y + 20, -26).Paint(Brown));
    }

    /// <summary>Stands on y = 0.</summary>
    public static Solid Door() => Merge(
        Box(208, 368, 24, 7, steps: 1).Move(0, 177, 0).Paint(White),
        Box(174, 346, 12, 4, steps: 1).Move(0, 171, -10).Paint(Blue.Lighter(0.25f)),
        Box(54, 104, 8, 4, steps: 1).Move(36, 80, -15).LeftAndRight().Paint(Blue.Lighter(0.4f)),
        Torus(46, 7, sides: 20, tubeSides: 5).FaceFront().Move(0, 254, -17).Paint(White),
        Disc(46).Move(0, 254, -17).Paint(point => Color.Lerp(Color.White, Ice, (point.Y - 200) / 70)),
        Sphere(10, sides: 10).Move(-66, 160, -26).Paint(Gold));

    /// <summary>
    /// The strip function gets the index for its pattern and must return a strip centred on x = 0.
    /// With a step of 60 the centres run from -4200 to 4140.
    /// </summary>
    private static Solid Across(float step, Func<int, Solid> strip) =>
        Merge(Enumerable.Range(0, (int)(Width / step)).Select(i => strip(i).Move(step * i - Width / 2, 0, 0)));

    /// <summary>
    /// The sheet is painted while still centred on zero, so the sign of Y tells the lower edge from
    /// the upper. Painted after the move, a band from 430 to 2400 would get the upper colour
    /// throughout.
    /// </summary>
    private static Solid Band(float width, float from, float to, Color lower, Color upper, float paleness = 0f) =>
        Sheet(width, to - from).Paint(point => (point.Y < 0 ? lower : upper).Lighter(paleness)).Move(0, (from + to) / 2, 0);

    /// <param name="summit">Where it is highest, as a share of the width.</param>
    private static Solid Hill(float width, float height, float summit) => Cutout(
    [
        (-width / 2, 0),
        (width / 2, 0),
        .. Enumerable.Range(0, 9).Select(i => 1f - i / 8f)
            .Select(t => (width * (t - 0.5f), height * (1f - 1.3f * (t - summit) * (t - summit)))),
    ]);
}
