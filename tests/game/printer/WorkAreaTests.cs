/*
 * Checks the path the printer follows through a solid and the life of the printed model on it. The
 * first tests bake a WorkArea over a plain shape, without a game, and compare slices and cursors
 * with positions worked out by hand. The later ones queue real items, set their progress directly
 * and watch the model being carved, ejected, abandoned or restored. Slices hold local positions,
 * whereas cursors are in world space, which is why Origin is added to the expected values.
 */
using Content.Modelling;
using Content.Models;
using Engine.Physics;
using Game.Printer;
using Tests.PlayTests;
using static Tests.GameTests.Machine;

namespace Tests.GameTests;

public class WorkAreaTests
{
    [Fact]
    public void The_path_zigzags_through_the_columns_and_up_the_layers_and_progress_follows_it()
    {
        using var app = new TestApp();
        var area = Baked(Shapes.Box(1, 1, 1, rounding: 0.0001f).On(0));
        (Vector3 Start, bool XFlip, bool ZFlip)[] expected =
        [
            (new(-0.5f, 0, 0.5f), true, true), (new(0, 0, -0.5f), true, false),
            (new(0, 0.5f, 0.5f), false, true), (new(-0.5f, 0.5f, -0.5f), false, false),
        ];

        Assert.Equal(expected.Length, area.Slices.Count);
        foreach (var (index, (start, xFlip, zFlip)) in expected.Index())
        {
            // The progress of a slice marks its end: 0.25, 0.5, 0.75 and 1. The cursor there has
            // the x and y of the start and the opposite z.
            var end = area.GetCursor(area.Slices[index].progress);
            Assert.Equal((index + 1) / 4f, area.Slices[index].progress, 0.001f);
            AssertNear(start, area.Slices[index].positionStart);
            AssertNear(Origin + start with { Z = -start.Z }, end.position);
            Assert.Equal((xFlip, zFlip), (end.xFlip, end.zFlip));
        }
        AssertNear(Origin + expected[0].Start, area.GetCursor(0f).position);
        // 0.3125 is 0.25 + 0.0625, a quarter of the way through the second slice, so z has gone
        // from -0.5 to -0.25.
        AssertNear(Origin + new Vector3(0, 0, -0.25f), area.GetCursor(0.3125f).position);
        // Beyond 1 the cursor leaves the path and stands centred, half a unit above the top of the
        // box, with both flips off.
        Assert.Equal(new Cursor(Origin + Vector3.UnitY * 1.5f, new Vector3(0.5f), false, false), area.GetCursor(1.01f));
        Assert.Contains("Area: 4 slices are backed", app.Logged(LogLevel.Info));
    }

    [Fact]
    public void A_solid_that_no_cast_hits_is_printed_in_one_pass_from_the_bottom_up()
    {
        using var app = new TestApp();
        // The solid lies on another layer than the one the area casts against, so no slice is
        // found and a single one spans the whole height. The sphere is 1 high, so progress 0.25
        // means height 0.25.
        var area = Baked(Shapes.Sphere(0.5f).On(0), layer: "Elsewhere");

        Assert.Single(area.Slices);
        AssertNear(Origin + Vector3.UnitY * 0.25f, area.GetCursor(0.25f).position);
    }

    [Theory]
    [InlineData(false, false, 1, -3)]
    [InlineData(true, false, -1, -3)]
    [InlineData(false, true, 1, 3)]
    public void The_blade_is_mirrored_where_the_cursors_flips_differ_from_its_own(bool zFlip, bool xFlip, float x, float z)
    {
        using var app = new TestApp();
        var blade = new SceneObject("Blade").Add(new Blade { secondaryAxis = Blade.Axis.Z, secondaryFlipped = true });

        blade.SetCursor(new Cursor(Origin, new Vector3(1, 2, 3), xFlip, zFlip));

        Assert.Equal((Origin, new Vector3(x, 2, z)), (blade.Transform.WorldPosition, blade.Transform.LocalScale));
    }

    [Fact]
    public void Every_item_fills_the_volume_stands_on_its_floor_and_is_traced_to_its_top()
    {
        using var game = TestGame.Start();
        var area = One<WorkArea>();
        var volume = area.LocalBounds.Transformed(area.Transform.LocalToWorld);

        Assert.All(ItemModels.All, item =>
        {
            var work = game.Queue(item.Name);
            // A removed print lingers while it shrinks, so the newest view is taken instead of the
            // only one.
            var solid = World.FindAll<SolidView>()[^1].Renderer.Bounds;
            var shares = solid.Size / volume.Size;

            AssertNear(volume.Center with { Y = volume.Min.Y }, solid.Center with { Y = solid.Min.Y });
            // The largest share must be 1: the item is scaled until it fills the volume in one
            // dimension and exceeds it in none.
            Assert.Equal(1f, Math.Max(shares.X, Math.Max(shares.Y, shares.Z)), 0.001f);
            Assert.InRange(area.Slices.Count, 40, 800);
            Assert.Equal(solid.Max.Y, area.GetCursor(1f).position.Y, 1.5f * area.SliceSize.Y);
            // Frees the printer, so that the next item queued is the one being shown.
            game.PrinterSlot.RemoveWork(work);
        });
    }

    [Fact]
    public void A_finished_print_shows_whole_lifts_drops_out_and_is_gone()
    {
        using var game = TestGame.Start();
        var work = game.Queue("Mug");
        var solid = One<SolidView>();
        Assert.NotNull(solid.Renderer.SharedMaterial?.Cut);

        work.Progress = 1f;
        // The swap to the uncut material and the disabled collider follow from setting the
        // progress, with no frame between.
        Assert.Same(Moves.Item("Mug").MainMaterial, solid.Renderer.SharedMaterial);
        Assert.False(solid.Collider.Enabled);

        // The first share of ejectDuration is the lift. The drop takes the remaining share, with
        // 0.05 seconds to spare for whole frames.
        game.Host.Advance(solid.ejectDuration * Scalar.GoldenMinor);
        var lifted = solid.Transform.LocalPosition;
        Assert.InRange(lifted.Y, 0.1f, 0.3f);

        game.Host.AdvanceUntil(() => solid.IsDestroyed, solid.ejectDuration * Scalar.GoldenMajor + 0.05);
        AssertNear(lifted + solid.ejectPosition, solid.Transform.LocalPosition, 0.02f);
        Assert.Empty(game.Problems);
    }

    [Fact]
    public void A_replaced_print_shrinks_into_the_blade_and_no_longer_steers_the_printer()
    {
        using var game = TestGame.Start();
        var (first, _) = (game.Queue("Mug"), game.Queue("Pawn"));
        game.Filament = 0f;
        first.Progress = 0.5f;
        // The mug's view is fetched before the mug is removed, since from then on the pawn has a
        // view of its own.
        var (mug, blade) = (One<SolidView>(), One<Blade>().Transform);
        var cut = blade.LocalPosition;

        game.PrinterSlot.RemoveWork(first);
        // Progress on a removed work must move neither the blade nor the shrinking mug.
        first.Progress = 1f;
        game.Host.AdvanceUntil(() => mug.IsDestroyed, mug.ejectDuration + 0.05);

        AssertNear(cut, mug.Transform.LocalPosition);
        Assert.Equal((Vector3.Zero, mug.abandonColor), (mug.Transform.LocalScale, mug.Renderer.SharedMaterial?.Color));
        // The abandon colour may tint the mug's own material but not the carvable one, which other
        // prints use too.
        Assert.Equal(Color.White, mug.carvableMaterials[0].Color);
        Assert.True(One<SolidView>() is { IsCarvable: true, Collider.Enabled: true });
        AssertNear(-One<WorkArea>().SliceSize, blade.LocalPosition);
    }

    [Fact]
    public void A_print_stopped_by_an_empty_spool_still_stands_after_a_restart()
    {
        using var game = TestGame.Start();
        game.Queue("Mug").Progress = 0.5f;
        game.Filament = 0f;
        game.Wait(2.Seconds());
        // Taken once the printing has stopped, so the height after the restart can be compared
        // with it.
        var height = PrintCut.Position.Y;

        game.Restart();
        game.Settle();

        Assert.Equal(height, PrintCut.Position.Y, 0.001f);
    }

    [Fact]
    public void A_work_of_an_unknown_item_shows_nothing_and_has_no_path()
    {
        using var game = TestGame.Start();
        var area = One<WorkArea>();
        // Gives the area a print and a path first, so there is something to clear.
        game.Queue("Mug");

        area.SetWork(new(null, "Unicorn"));
        game.Wait(2.Seconds());

        Assert.Empty(World.FindAll<SolidView>());
        Assert.Empty(area.Slices);
    }

    /// <summary>
    /// Off the zero point and different on each axis, so a mix-up of local and world space or of
    /// two axes shows.
    /// </summary>
    private static Vector3 Origin => new(5, 1, 2);

    /// <summary>
    /// Puts the shape under an area of two by two slices. The area is spawned before baking, so
    /// that the collider is in the world when the casts look for it.
    /// </summary>
    private static WorkArea Baked(Solid shape, string layer = WorkArea.SolidLayer)
    {
        var solid = new SceneObject("Solid") { Layer = Layers.Named(layer) };
        solid.Add(new MeshCollider { Mesh = Solid.Mesh("Shape", () => shape) });
        var area = new SceneObject("Area", solid) { Transform = { LocalPosition = Origin } }
            .Add(new WorkArea { slicesCount = (2, 2) });
        area.SceneObject.Spawn();
        area.BakeSlices();
        return area;
    }
}
