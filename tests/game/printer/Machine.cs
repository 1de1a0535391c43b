/*
 * Gives the printer tests their lookups by type, which fail the test unless exactly one such
 * object is in the world, and a comparison of positions by distance.
 */
using Engine.Rendering;
using Game.Printer;

namespace Tests.GameTests;

/// <summary>Looks at the printer that stands in the workshop.</summary>
internal static class Machine
{
    public static Cut PrintCut => Assert.IsType<Cut>(One<SolidView>().Renderer.SharedMaterial?.Cut);

    public static T One<T>() where T : class => Assert.Single(World.FindAll<T>());

    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.002f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, but found {actual}.");
}
