/*
 * Builds solids with the modelling kit and compares the volume of each mesh with the one geometry
 * gives for its dimensions. The theory receives only a name, looks it up in Cases and runs the
 * factory there, so a model is built inside its own test. Two facts check the painting of a band
 * and the placing of a detail. The measuring is done by the extension methods of SolidChecks.
 */
using Content.Modelling;
using static Content.Modelling.Shapes;

namespace Tests.ContentTests;

public class ShapesTests
{
    private const float Pi = MathF.PI;
    private const int Fine = 48;

    private static readonly Knot[] Hook = [(0, 0, 0), (3, 0, 0), (3, 1, 0), (1, 1, 0), (1, 3, 0), (0, 3, 0)];

    /// <summary>
    /// The volumes follow from the dimensions. A capsule of radius 1 and full height 4 is a
    /// cylinder of height 2 plus a ball: 2π + 4π/3 = 10π/3. Hook covers 3×1 + 1×2 = 5, so a depth
    /// of 2 gives 10, whichever way round its outline runs.
    /// </summary>
    private static readonly Dictionary<string, (Func<Solid> Model, float Volume)> Cases = new()
    {
        ["ellipsoid"] = (() => Ellipsoid(1, 2, 3, Fine), 8 * Pi),
        ["dome"] = (() => Dome(1, 3, Fine, steps: 12), 2 * Pi),
        ["capsule"] = (() => Capsule(1, 4, Fine), 10 * Pi / 3),
        ["bevelled cylinder"] = (() => Cylinder(1, 2, bevel: 0.05f, Fine), 2 * Pi),
        ["pointed cone"] = (() => Cone(1, 0, 3, sides: Fine), Pi),
        ["smooth lathe"] = (() => Lathe([(0, -1), (1, 0), (0, 1)], Fine), 4 * Pi / 3),
        ["torus"] = (() => Torus(2, 1, Fine, Fine), 4 * Pi * Pi),
        ["hoop"] = (() => Hoop([(1, 0, 0), (1, 1, 0), (2, 1, 0), (2, 0, 0)], Fine), 3 * Pi),
        ["box"] = (() => Box(1, 2, 3, rounding: 0.05f), 6),
        ["box rounded to a ball"] = (() => Box(2, 2, 2, rounding: 1, steps: 12), 4 * Pi / 3),
        ["concave extrusion"] = (() => Extrude(Hook, depth: 2), 10),
        ["clockwise extrusion"] = (() => Extrude([.. Hook.Reverse()], depth: 2), 10),
        ["rod along z"] = (() => Rod((0, 0, 0, 1), (0, 0, 2, 1), Fine), 10 * Pi / 3),
        ["mirrored pair"] = (() => Sphere(1, Fine).Move(2, 0, 0).LeftAndRight(), 8 * Pi / 3),
        ["twisted"] = (() => Ellipsoid(1, 2, 3, Fine).Twist(20), 8 * Pi),
    };

    public static TheoryData<string> Names => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_shape_is_closed_and_holds_the_volume_it_should(string name)
    {
        var geometry = Cases[name].Model().ToGeometry();

        // Must hold first, because the volume sum means nothing for a mesh with holes.
        geometry.AssertClosedAndOutward();
        // Flat facets cut inside a curve, so there is more room below 1 than above: a 48-sided
        // prism has about 0.997 of its cylinder's volume.
        Assert.InRange(geometry.Volume() / Cases[name].Volume, 0.98f, 1.01f);
    }

    [Fact]
    public void A_band_is_painted_to_its_edges_even_within_one_row_of_triangles()
    {
        var geometry = Cylinder(1, 4, sides: Fine).PaintBand(0.5f, 1, Palette.Red).ToGeometry();

        geometry.AssertClosedAndOutward();
        // A strip 0.5 high around radius 1 has the area 2π × 0.5 = π. Only triangles red at all
        // three corners count, so colouring corners without cutting the wall at the band's edges
        // would miss it.
        Assert.Equal(Pi, geometry.AreaIn(Palette.Red), tolerance: 0.01f);
    }

    [Fact]
    public void A_detail_lands_on_the_near_side_facing_outwards()
    {
        var peg = Cylinder(0.01f, 1).On(0).FaceFront().Onto(Sphere(5, Fine), 3, 0);

        // At x = 3, y = 0 the ball's near surface lies at z = -4, with the normal (0.6, 0, -0.8).
        // Half the peg's length along it adds (0.3, 0, -0.4).
        Assert.InRange(Vector3.Distance(peg.Bounds.Center, new Vector3(3.3f, 0, -4.4f)), 0f, 0.03f);
    }
}
