/*
 * Checks the visible printer against the state of the game: its exchangeable parts, the nozzle,
 * the spool, the overload effects and the memory readout. Most tests start a game, change
 * upgrades, filament or queue directly, let time pass and then look up the components in the
 * world. Components are looked up anew after an upgrade, because a finer skin destroys the old
 * part and puts another in its place.
 */
using Data.Printer;
using Engine.Interaction;
using Engine.Physics;
using Engine.Rendering;
using Game.Printer;
using Tests.PlayTests;
using static Data.Printer.PrinterProperty;
using static Tests.GameTests.Machine;

namespace Tests.GameTests;

public class PrinterViewTests
{
    /// <summary>
    /// The number of levels from each skin to the next. The last entry is dropped because no finer
    /// skin follows it.
    /// </summary>
    private static int[] LevelsToNextSkin => [.. Moves.Balance.printerProperties.levelsCountPerQualityLevel.SkipLast(1)];

    [Fact]
    public void A_part_appears_once_bought_and_is_replaced_only_by_a_finer_skin()
    {
        using var game = TestGame.Start();
        Assert.Equal([WorkPrice, WorkSpeed, WorkSize, WorksCount, FilamentSize], Parts().Keys.Order());
        // Parts throws if two parts claim the same property, so a part left standing beside its
        // replacement would fail the test here or below.
        var before = Parts();

        // One level short of the next skin, so the same parts must still stand.
        game.Upgrade(WorkSize, LevelsToNextSkin[0] - 1);
        game.Settle();
        Assert.Equal(before, Parts());

        game.Upgrade(Cooler);
        // This level completes the step to the next skin, so the frame, listed under WorkSize, is
        // exchanged.
        game.Upgrade(WorkSize);
        game.Settle();
        var after = Parts();
        Assert.True(before[WorkSize].IsDestroyed);
        Assert.All([WorkPrice, WorkSpeed, WorksCount, FilamentSize], property => Assert.Same(before[property], after[property]));
        // The other parts survive the exchange as the same objects, but must now hang on the new
        // frame, while the cooler hangs on the WorkPrice part.
        Assert.Same(after[WorkSize], after[FilamentSize].Place?.Part);
        Assert.Same(after[WorkPrice], after[Cooler].Place?.Part);
        Assert.Empty(game.Problems);

        // The frame hangs on the root mount point, which is no property's.
        static Dictionary<PrinterProperty, SkinPart> Parts() => World.FindAll<SkinPart>()
            .ToDictionary(part => part.Place!.Property is var property and not Invalid ? property : WorkSize);
    }

    [Theory]
    [InlineData(WorkPrice, WorkSpeed, WorkSize)]
    [InlineData(WorkSize, WorkSpeed, WorkPrice)]
    public void The_nozzle_rides_on_the_cut_through_every_change_of_skin(params PrinterProperty[] order)
    {
        using var game = TestGame.Start();
        var work = game.Queue("SteamTrain");
        // An empty spool halts the printing, so progress moves by the steps below and not by time.
        game.Filament = 0f;

        // The leading zero checks the starting skins before anything is upgraded. Each round adds
        // 0.3 to the progress, so three rounds end at 0.9; a fourth would complete the print and
        // leave no cut to follow.
        foreach (var levels in LevelsToNextSkin.Prepend(0))
        {
            foreach (var property in order)
            {
                game.Upgrade(property, levels);
                work.Progress += 0.1f;
                game.Wait(1.Seconds());

                var nozzle = One<Extruder>().WorldPivot;
                AssertNear(One<WorkArea>().GetCursor(work.Progress).position, nozzle, 0.02f);
                AssertNear(PrintCut.Position, nozzle, 0.035f);
            }
        }
        Assert.StartsWith("Head2", One<Extruder>().SceneObject.Name, StringComparison.Ordinal);
    }

    [Fact]
    public void A_head_on_no_joint_jumps_to_its_target_unless_it_is_as_good_as_there()
    {
        using var app = new TestApp();
        // The pivot lies one unit below the head, so bringing it to (3, 2, 1) puts the head itself
        // at (3, 3, 1).
        var head = new SceneObject("Head").Add<SkinPart>().SceneObject.Add(new Extruder { pivot = -Vector3.UnitY });
        head.SceneObject.Spawn();

        foreach (var x in new[] { 3f, 3.01f })
        {
            head.SetCursor(new Cursor { position = new Vector3(x, 2, 1) });
            app.Host.Step();
            // The second target is 0.01 away, which counts as reached: the pivot stays at exactly
            // 3 and does not move to 3.01.
            Assert.Equal(new Vector3(3, 2, 1), head.WorldPivot);
        }
    }

    [Theory]
    [InlineData(0, "Spool")]
    [InlineData(0, "Sign")]
    [InlineData(5, "Spool")]
    public void An_empty_spool_asks_for_a_click_which_refills_it(int level, string clicked)
    {
        using var game = TestGame.Start();
        game.Upgrade(FilamentSize, level);
        // The spool counts as empty somewhere between 0.001, where the indicator is still off, and
        // 0.0001, where it is on.
        game.Filament = 0.001f;
        game.Wait(1.Seconds());
        var spool = One<FilamentView>();
        Assert.False(spool.emptyIndicator.IsActive);

        game.Filament = 0.0001f;
        game.Wait(1.Seconds());
        Assert.True(spool.emptyIndicator.IsActive);
        AssertNear(spool.scaleEmpty, spool.fillPlace.LocalScale);

        var target = World.FindAll<Collider>().Single(collider => collider.SceneObject.Name == clicked);
        game.TapAt(Camera.Main!.WorldToScreenPoint(target.Transform.WorldPosition).AsVector2());
        // Nothing is waited for after the tap, so filament, indicator and scale must all have
        // changed by the time it returns.
        Assert.Equal((1f, false, spool.scaleFull), (game.Filament, spool.emptyIndicator.IsActive, spool.fillPlace.LocalScale));
    }

    [Fact]
    public void The_spool_takes_the_prints_colour_also_when_new_and_spins_only_while_in_use()
    {
        using var game = TestGame.Start();
        game.Queue("BudVase");
        game.Queue("Mug");
        Assert.Equal(Moves.Item("BudVase").CutColor, Colour());

        // By now the vase is done and the mug is printing. The new spool appears in the middle of
        // that print and must take its colour without a change of work to prompt it.
        game.Wait(10.Seconds()).Upgrade(FilamentSize, LevelsToNextSkin[0]);
        game.Settle();
        Assert.Equal(Moves.Item("Mug").CutColor, Colour());
        Assert.Equal(Moves.Item("Mug").CutColor, PrintCut.Color);
        Assert.True(Spins());

        // Both prints are done by then, so the reel must rest.
        game.Wait(30.Seconds());
        Assert.False(Spins());

        static Color? Colour() => One<FilamentView>().filamentRenderer?.SharedMaterial?.Color;

        bool Spins()
        {
            // The reel is looked up on each call, since the upgrade replaced the spool that held
            // the earlier one.
            var reel = One<FilamentView>().rotatePlace!;
            var before = reel.LocalRotation;
            game.Settle();
            return reel.LocalRotation != before;
        }
    }

    [Fact]
    public void Holding_the_printer_throws_sparks_and_a_full_meter_a_puff_of_smoke()
    {
        using var game = TestGame.Start();
        game.Queue("Rocket");
        var effects = One<OverloadFX>();
        // A point on the printer, at half the width and 0.7 of the height of the screen.
        var printer = Screen.Size * new Vector2(0.5f, 0.7f);
        game.Wait(1.Seconds());
        Assert.Equal((false, false), Showing());

        game.Host.Send(InputEvent.Press(printer));
        game.Wait(1.Seconds());
        Assert.Equal((true, false), Showing());

        // The press is still held, so the load goes on rising. Sparks show from early on, smoke
        // when the load reaches 1.
        game.Host.AdvanceUntil(() => Moves.Printer.Load.Value >= 1f);
        Assert.Equal((true, true), Showing());

        game.Host.Send(InputEvent.Release(printer));
        game.Wait(2.Seconds());
        Assert.Equal((false, false), Showing());

        (bool Sparks, bool Smoke) Showing() => (effects.overloadParticles.Count > 0, effects.overloadFinishParticles.Count > 0);
    }

    [Fact]
    public void The_readout_follows_the_memory_in_two_digits()
    {
        using var game = TestGame.Start();

        // The levels add up from row to row: 3 at the start, 3 + 1 = 4, then 4 + 8 = 12. A single
        // digit gets a leading zero.
        foreach (var (levels, text) in new[] { (0, "03"), (1, "04"), (8, "12") })
        {
            game.Upgrade(WorksCount, levels);
            game.Settle();
            Assert.Equal(text, One<WorksCountView>().countLabel?.Text);
        }
    }
}
