/*
 * Models the room around the printer as static meshes and shows them unlit, with the sunlight
 * already mixed into their colours. Piece lights and scales each part, while the cast shadows skip
 * the lighting and go into a translucent mesh of their own. In the plan y = 0 is the bench top and
 * Ground the floor. The shadows are placed by hand, so an object that is moved needs its blot
 * moved too.
 */
using Content.Modelling;
using Content.Workshop.Decor;
using Engine.Rendering;
using static Content.Modelling.Flats;
using static Content.Modelling.Palette;
using static Content.Modelling.Shapes;
using static Content.Models.Details;
using static Content.Workshop.Decor.Furniture;
using static Content.Workshop.Decor.Ornaments;
using static Content.Workshop.Decor.Shell;

namespace Content.Workshop;

/// <summary>
/// The workshop around the printer. It fills the whole window, so its light is painted into its colours and it is drawn
/// unlit, which a software renderer can afford. Each corner is a mesh of its own, to be skipped while out of sight.
/// </summary>
public static class Room
{
    public const float FloorY = Ground * Unit;

    private const float BuntingY = 490f;

    private static readonly Vector3 ToSun = Vector3.Normalize(new Vector3(-0.45f, 0.68f, -0.58f));
    /// <summary>
    /// Its channels exceed 1, so faces towards the sun become brighter than their paint.
    /// </summary>
    private static readonly Color Sunlight = new(1.08f, 1.06f, 1.02f);
    private static readonly Color Shade = new(0.7f, 0.67f, 0.79f);

    private static readonly Mesh[] Pieces =
    [
        Piece(Wall), Piece(Floor), Piece(Bench), Piece(OnTheBench), Piece(AboveTheBench), Piece(Entrance), Piece(FarLeft),
        Piece(FarRight),
    ];

    private static readonly Mesh Shadows = Solid.Mesh(nameof(Shadows), () => CastShadows().Scale(Unit));

    public static SceneObject Build()
    {
        var paint = Material.Unlit(Color.White);
        // The pieces share one opaque material; the shadows need a second one for their alpha.
        return new SceneObject(
            nameof(Room),
            [.. Pieces.Select(piece => Shown(piece, paint)), Shown(Shadows, Material.Unlit(Navy with { A = 0.2f }))]);
    }

    private static Solid Bench() => Workbench() + Mat(310, 262).Move(0, 0, -2);

    private static Solid OnTheBench() => Merge(
        PottedPlant().Move(-262, 0, 170),
        Books(Pink, Sky, Gold).Move(-335, 0, 10),
        PencilCup().Move(226, 0, 150),
        SpoolStack(Violet, Orange).Move(292, 0, 60),
        Toolbox().Turn(y: 14).Move(372, 0, 190));

    /// <summary>
    /// Bunting is set every 550 across the corners: here at -550 and 0, to the right at 550, 1100
    /// and 1650, to the left from -2200 to -1100. A changed row leaves a gap or a double.
    /// </summary>
    private static Solid AboveTheBench() => OnWall(Merge(
        Window(230, 220).Move(-338, 225, 0),
        Shelf(280, Vase(Orange), Rocket(), Duck()).Move(386, 215, 0),
        Pegboard().Move(386, 112, 0),
        Shelf(200, Pawn(Violet), Vase(Teal)).Move(400, 322, 0),
        Bunting(550).Row(2, x: 550).Move(-550, BuntingY, 0)));

    private static Solid Entrance() => Rug(330, 250).Move(900, Ground, -30) + OnWall(Merge(
        Window(220, 190).Move(735, 185, 0),
        Door().Move(1180, Ground, 0),
        Picture(Rocket(), Navy).Move(968, 165, 0),
        WallClock().Move(968, 290, 0),
        Bunting(550).Row(2, x: 550).Move(550, BuntingY, 0)));

    /// <summary>
    /// The plant is scaled before it is moved, so its place and the floor height are not scaled
    /// with it.
    /// </summary>
    private static Solid FarLeft() => PottedPlant().Scale(1.9f).Move(-1720, Ground, 200) + OnWall(Merge(
        Window(230, 220).Move(-1500, 205, 0),
        Picture(Duck(), Sky).Move(-1800, 230, 0),
        Bunting(550).Row(3, x: 550).Move(-2200, BuntingY, 0)));

    private static Solid FarRight() => PottedPlant().Scale(1.9f).Move(1410, Ground, 200) + OnWall(Merge(
        Shelf(260, Vase(Pink), Pawn(Gold), Vase(Blue)).Move(1520, 190, 0),
        Window(230, 220).Move(1880, 205, 0),
        Bunting(550).Move(1650, BuntingY, 0)));

    /// <summary>
    /// Blots are shifted right and back, or right and down on the wall, away from the sun. The
    /// plant at (-262, 170) has its blot at (-252, 174). Each lies 0.5 or 1 off its surface so that
    /// the two do not fight.
    /// </summary>
    private static Solid CastShadows() => Merge(
        Blot(BenchWidth + 30, 440, 60).Move(20, Ground + 1, 70),
        Blot(50, 50, 26).Move(-252, 0.5f, 174),
        Blot(104, 72, 18).Move(-329, 0.5f, 12),
        Blot(34, 34, 20).Move(234, 0.5f, 154),
        Blot(64, 64, 26).Move(300, 0.5f, 62),
        Blot(100, 100, 50).Move(-1700, Ground + 1, 205),
        Blot(100, 100, 50).Move(1430, Ground + 1, 205),
        OnWall(Merge(
            Blot(270, 24, 14).FaceFront().Move(394, 196, -1),
            Blot(190, 24, 14).FaceFront().Move(408, 303, -1),
            Blot(250, 24, 14).FaceFront().Move(1528, 171, -1))));

    /// <summary>
    /// The mesh takes the method's name, so pass a named method rather than a lambda.
    /// </summary>
    private static Mesh Piece(Func<Solid> shape) => Solid.Mesh(shape.Method.Name, () => shape().Lit(LightOn).Scale(Unit));

    /// <summary>
    /// Light wraps past the edge of shadow: a dot product of -0.45 gives full shade and 0.85
    /// already full sun. A level top has about 0.68, so (0.68 + 0.45) / 1.3 = 0.87 of the way to
    /// sunlight.
    /// </summary>
    private static Color LightOn(Vector3 normal) =>
        Color.Lerp(Shade, Sunlight, Scalar.Clamp01((Vector3.Dot(normal, ToSun) + 0.45f) / 1.3f));

    private static SceneObject Shown(Mesh mesh, Material material) => new SceneObject(mesh.Name).Showing(mesh, material);
}
