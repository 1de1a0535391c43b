/*
 * Runs the face checker on small models whose answer is known, since a checker that found nothing
 * would pass any mesh. Each named case builds a solid, turns it into geometry and compares the
 * number of fighting pairs with a range.
 */
using Content.Modelling;
using static Content.Modelling.Flats;
using static Content.Modelling.Shapes;

namespace Tests.ContentTests;

public class FaceChecksTests
{
    /// <summary>
    /// At 0.002 this is well beyond the checker's tolerance, which adds only a tiny share of the
    /// mesh's size to the gap of 0.0005.
    /// </summary>
    private const float Parted = FaceChecks.DepthGap * 4;

    private static readonly Solid Block = Box(0.4f, 0.2f, 0.4f, 0.02f, steps: 1).On(0);
    /// <summary>
    /// Without rounded edges, neighbouring boxes meet exactly, with tops that share a plane but
    /// touch only along a line or at a corner.
    /// </summary>
    private static readonly Solid Sharp = Box(0.4f, 0.2f, 0.4f, 0f).On(0);

    /// <summary>
    /// Fights are counted by pairs of triangles, which depends on how faces are divided, so
    /// fighting cases get a range and clean ones exactly zero. The block's front lies at z = -0.2,
    /// where the flats are placed. Models are built only when their case runs.
    /// </summary>
    private static readonly Dictionary<string, (Func<Solid> Model, int Least, int Most)> Cases = new()
    {
        ["tops and bottoms in one plane"] = (() => Block + Block.Scale(0.5f, 1, 0.5f).Move(0.05f, 0, 0.05f), 2, 40),
        ["a top within a gap of depth"] = (() => Block + Block.Scale(0.5f, 1, 0.5f).Move(0, FaceChecks.DepthGap / 2, 0), 1, 40),
        ["a flat on a face"] = (() => Block + Sheet(0.2f, 0.1f).Move(0, 0.1f, -0.2f), 1, 4),
        ["a flat on a slanting face"] =
            (() => (Block + Sheet(0.2f, 0.1f).Move(0, 0.1f, -0.2f)).Turn(x: 31, y: 17, z: 5).Move(3, 2, 1), 1, 4),
        ["the same box twice"] = (() => Block + Block, 1, int.MaxValue),
        ["one box"] = (() => Block.Turn(y: 30), 0, 0),
        ["a finely painted box"] = (() => Sharp.PaintStripe(Palette.Red, point => point.X - point.Z, 0.05f), 0, 0),
        ["sharp boxes side by side"] = (() => Sharp.Move(-0.2f, 0, 0) + Sharp.Move(0.2f, 0, 0), 0, 0),
        ["sharp boxes corner to corner"] = (() => Sharp.Move(-0.2f, 0, -0.2f) + Sharp.Move(0.2f, 0, 0.2f), 0, 0),
        ["a box on a box, back to back"] = (() => Block + Block.Scale(0.5f).On(0.2f), 0, 0),
        ["a top raised out of the gap"] = (() => Block + Block.Scale(0.5f, 1, 0.5f).Move(0, Parted, 0).On(Parted), 0, 0),
        ["a flat just off a face"] = (() => Block + Sheet(0.2f, 0.1f).Move(0, 0.1f, -0.2f - Parted), 0, 0),
        ["a flat facing into a face"] = (() => Block + Sheet(0.2f, 0.1f).Turn(y: 180).Move(0, 0.1f, -0.2f), 0, 0),
    };

    /// <summary>
    /// Only the names go to xUnit, which can show them as separate cases; the test looks up the
    /// model by name.
    /// </summary>
    public static TheoryData<string> Names => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void Faces_fight_only_where_they_cover_each_other_in_one_plane_facing_the_same_way(string name)
    {
        var (model, least, most) = Cases[name];

        Assert.InRange(model().ToGeometry().Fights().Count, least, most);
    }
}
