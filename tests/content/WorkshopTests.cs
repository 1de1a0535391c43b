/*
 * Starts the whole game in windows of several shapes and checks what the camera shows of the
 * workshop. Show opens a menu and lets the game run before anything is measured. One test sends
 * rays through the window's corners to see where they meet the wall or the floor; the other
 * projects the printer's vertices onto the screen and compares their outline with the interface
 * around it.
 */
using Content.Screens;
using Content.Workshop;
using Data.Printer;
using Engine.Rendering;
using Game.Printer;
using Tests.PlayTests;
using UI.Indicators;
using UI.Modals;

namespace Tests.ContentTests;

public class WorkshopTests
{
    public static TheoryData<int, int> Windows => new() { { 540, 960 }, { 360, 640 }, { 1280, 720 }, { 2560, 1080 }, { 400, 1000 } };

    [Theory]
    [MemberData(nameof(Windows))]
    public void No_menu_looks_past_the_wall_or_the_floor(int width, int height)
    {
        using var game = TestGame.Start(configure: settings => settings with { ScreenSize = new(width, height) });
        var (wall, floor) = (BoundsOf("Wall"), BoundsOf("Floor"));

        foreach (var menu in new[] { Menus.Printer, Menus.Bundles, Menus.Quests, Menus.Shop })
        {
            Show(game, menu);
            // The view reaches farthest at its corners, so four rays are enough for a menu.
            Assert.All(new Vector2[] { new(0, 0), new(width, 0), new(0, height), new(width, height) }, corner =>
            {
                var (origin, direction) = Camera.Main!.ScreenPointToRay(corner);
                // Distances along the ray to the wall's front and to the floor; the nearer one
                // ahead is what the player sees. From 2 above the floor, a direction with Y = -0.5
                // meets it at distance 4. With Y = +0.5 the result is -4, behind the camera, and
                // is dropped.
                float[] distances = [(wall.Min.Z - origin.Z) / direction.Z, (Room.FloorY - origin.Y) / direction.Y];
                var seen = origin + direction * distances.Where(distance => distance > 0f).Min();
                Assert.True(MathF.Abs(seen.X) < floor.Extents.X && seen.Y < wall.Max.Y && seen.Z > floor.Min.Z,
                    $"{menu} sees {seen}.");
            });
        }

        // Single also fails if the name is missing or used by two renderers.
        static Bounds BoundsOf(string name) => World.FindAll<Renderer>().Single(piece => piece.SceneObject.Name == name).Bounds;
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_finest_printer_stands_clear_of_the_hint_the_drawers_and_the_windows_edges(int width, int height)
    {
        using var game = TestGame.Start(configure: settings => settings with { ScreenSize = new(width, height) });
        // Upgrades come before any measuring, because the outline is that of the upgraded printer.
        foreach (var property in PrinterProperties.All)
            game.Upgrade(property, levels: 6);

        Show(game, Menus.Printer);
        AssertBetween(World.Find<FilamentIndicator>()!.UIRect.ScreenRect.Max.Y, height);

        Show(game, Menus.Bundles);
        AssertBetween(ScreenPieces.One("Drawer").UIRect.ScreenRect.Max.Y, ScreenPieces.One("Gems").UIRect.ScreenRect.Min.Y);
        // In a wide window the covered height has to be exactly 0; in an upright one it may reach
        // up to the drawer's top edge.
        Assert.InRange(Camera.Main!.CoveredHeight, 0f, width > height ? 0f : ScreenPieces.One("Drawer").UIRect.ScreenRect.Max.Y);

        void AssertBetween(float bottom, float top)
        {
            // The outline's smallest and largest corners stand for all its points: if both are
            // within the limits, so is everything between them.
            var outline = Bounds.Of([.. PrinterPoints().Select(Camera.Main!.WorldToScreenPoint)]);
            Assert.All([outline.Min, outline.Max], corner => Assert.InRange(corner.X, 0f, width));
            Assert.All([outline.Min, outline.Max], corner => Assert.InRange(corner.Y, bottom, top));
        }
    }

    private static void Show(TestGame game, string menu)
    {
        MenuModal.Show(menu);
        // Gives the menu and the camera time to settle; positions read at once could belong to the
        // menu before.
        game.Wait(2.Seconds());
    }

    /// <summary>
    /// Uses the vertices themselves rather than bounding boxes, whose empty corners could reach
    /// past a limit the printer keeps. Only pieces with lit shading count, and each of them must
    /// have a mesh.
    /// </summary>
    private static IEnumerable<Vector3> PrinterPoints() => World.Find<PrinterView>()!.SceneObject.FindAllBelow<Renderer>()
        .Where(piece => piece.SharedMaterial is { Shading: Shading.Lit })
        .SelectMany(piece => piece.SceneObject.Require<MeshHolder>().Mesh!.Geometry.Positions.Select(piece.Transform.ToWorldPoint));
}
