/*
 * Plays one continuous session from the consent dialogs to a restart, acting through clicks,
 * presses, drags and the escape key. The single test calls its stages in order, and each needs the
 * state the one before it left, such as finished works, an emptied spool or an unlocked mug. State
 * is read directly for checks and for knowing how long to wait. The small helpers at the end print
 * one item and collect whatever lies finished.
 */
using Core;
using Core.Progress;
using Data;
using Engine.Interaction;
using Engine.Rendering;
using Game.Printer;
using UI.Indicators;
using UI.PopUps;

namespace Tests.PlayTests;

/// <summary>A new player's first minutes, with the mouse alone: nothing here changes the game but by a click.</summary>
public class FirstSittingTests
{
    private const string Vase = "BundleItemView[Solid_BudVase]";
    private const string Mug = "BundleItemView[Solid_Mug]";
    private const string HeadUpgrade = "UpgradeItemView[WorkPrice]";
    /// <summary>
    /// Bounds the loops below, so a game that never unlocks or upgrades fails the test instead of
    /// hanging it.
    /// </summary>
    private const int MostPrints = 100;

    /// <summary>
    /// Read anew each time, because a finer skin replaces the extruder.
    /// </summary>
    private static Extruder Head => Only<PrinterView>().Extruder.Value!;

    private static double Coins => Progress.Instance.Get<GlobalSlot>().MoneySoft.Value;

    [Fact]
    public void A_new_player_gets_from_the_first_print_to_a_better_printer_and_finds_it_again_after_quitting()
    {
        using var game = TestGame.Start(consent: StartingConsent.NotAsked).Settle().Tap("Accept").Tap("Allow");

        PickAnItemAndWatchItGrow(game);
        HoldUntilThePrintIsSpoilt(game);
        RefillTheSpool(game);
        CollectTurnAndSell(game);
        LevelUpAndUnlockTheNextItem(game);
        UpgradeUntilThePrinterChanges(game);
        QuitAndComeBack(game);
    }

    private static T Only<T>() where T : SceneComponent => Assert.Single(World.FindAll<T>());

    private static Vector2 OnScreen(SceneComponent thing) =>
        Camera.Main!.WorldToScreenPoint(thing.Transform.WorldPosition).AsVector2();

    private static void PickAnItemAndWatchItGrow(TestGame game)
    {
        game.Tap("Add").Tap(Vase + "/Print").Tap("QueueSummary").Wait(1.Seconds());
        // Taken one second into the print, to be compared with the same values a second later.
        var (nozzle, timeLeft) = (Head.WorldPivot, game.TextOf("WorkCard"));

        game.Wait(1.Seconds());

        Assert.True(Only<SolidView>().IsCarvable);
        Assert.True(Head.WorldPivot.Y > nozzle.Y);
        Assert.NotEqual(timeLeft, game.TextOf("WorkCard"));
    }

    private static void HoldUntilThePrintIsSpoilt(TestGame game)
    {
        // One vase is done before the meter can fill.
        game.Tap("Add").Tap(Vase + "/Print").Tap(Vase + "/Print").Tap("MenuBar/Printer");
        // The point to press is fixed now, since the head moves on while the button is held.
        var (gauge, effects, printer) = (Only<Thermometer>(), Only<OverloadFX>(), OnScreen(Head));

        game.Host.Send(InputEvent.Press(printer));
        game.Wait(2.Seconds());
        Assert.NotEqual(gauge.positionHide, gauge.UIRect.AnchoredPosition);
        Assert.True(effects.overloadParticles.Count > 0);

        // Spaces are removed first, so the spacing of the message does not matter.
        game.Host.AdvanceUntil(() => game.TextOf("QualityMessage").Replace(" ", "") == "Overheated!");
        Assert.True(effects.overloadFinishParticles.Count > 0);
        Assert.Contains(game.PrinterSlot.Works, work => work.QualityTier == 0);

        game.Host.Send(InputEvent.Release(printer));
        game.Host.AdvanceUntil(() => gauge.UIRect.AnchoredPosition == gauge.positionHide);
        // The later stages collect finished works, so all of them must be complete before this one
        // ends.
        game.Host.AdvanceUntil(() => game.PrinterSlot.Works.All(work => work.IsComplete));
    }

    private static void RefillTheSpool(TestGame game)
    {
        // The prints so far must have used filament, or the refill would prove nothing.
        Assert.False(game.Shows("Filament_Full"));

        game.TapAt(OnScreen(Only<FilamentView>()));

        Assert.True(game.Shows("Filament_Full"));
    }

    private static void CollectTurnAndSell(TestGame game)
    {
        game.Tap(ScreenPieces.All("WorkCard")[^1]);
        var (rotator, turntable) = (Only<ModalRotator>(), ScreenPieces.One("Turntable").UIRect.ScreenRect);
        var turn = rotator.Rotation.X;
        game.Host.Drag(turntable.Center, turntable.Center + new Vector2(60f, 0f));
        // A drag of 60 to the right must turn the model clearly, but by less than half a turn.
        Assert.InRange(rotator.Rotation.X - turn, 45f, 170f);

        var shown = new List<string>();
        game.Host.Click(ScreenPieces.One("Sell").UIRect.ScreenRect.Center);
        // The text is read in each of 120 frames, before the next step. More than two different
        // values mean that the coins count up instead of jumping, and the last must equal the real
        // balance.
        for (var frame = 0; frame < 120; frame++, game.Host.Step())
            shown.Add(game.TextOf("Coins"));

        Assert.True(Coins > 0 && shown.Distinct().Count() > 2);
        Assert.Equal(Coins.ToPostfixNotation(), shown[^1]);
    }

    private static void LevelUpAndUnlockTheNextItem(TestGame game)
    {
        // The works left from the spoilt batch are collected first, and their level-ups count
        // towards the total.
        var levelUps = CollectAll(game);
        Assert.True(game.Tap("Add").Shows(Mug + "/Padlock"));
        game.PressEscape();

        for (var prints = 0; prints < MostPrints && game.Record("Mug") == null; prints++)
            levelUps += PrintAndCollect(game, Vase);

        Assert.True(levelUps > 0);
        // Each level of the vase must have been announced exactly once, neither skipped nor
        // repeated.
        Assert.Equal(game.Record("BudVase")?.Level, levelUps);
        Assert.True(game.Tap("Add").Shows(Mug + "/Print"));
        game.PressEscape();
    }

    private static void UpgradeUntilThePrinterChanges(TestGame game)
    {
        var firstHead = Head;
        for (var prints = 0; prints < MostPrints && Head == firstHead; prints++)
        {
            PrintAndCollect(game, Mug);
            // Buys when the coins suffice. Otherwise the pop-up is just closed and another mug is
            // printed to earn more.
            if (game.Tap(HeadUpgrade).IsEnabled("Buy"))
                game.Tap("Buy");
            game.Tap("Close");
        }

        Assert.NotSame(firstHead, Head);
        // The old head must be gone from the world, not merely replaced as the current one.
        Assert.False(firstHead.IsAlive());
    }

    private static void QuitAndComeBack(TestGame game)
    {
        game.Tap("Add").Tap(Mug + "/Print").Tap("MenuBar/Printer");
        // With the print complete nothing changes any more, so both looks can be compared word for
        // word.
        game.Host.AdvanceUntil(() => game.PrinterSlot.Works[0].IsComplete);
        var before = Look(game);
        Assert.Empty(game.Problems);

        game.Restart();

        Assert.Equal(before, Look(game));
        Assert.Empty(game.Problems);
    }

    private static List<string> Look(TestGame game)
    {
        string[] pieces = ["Coins", "Gems", "FilamentIndicator", "Works", "MenuSectionPrinter"];
        // Lets running animations, such as the counting coins, come to rest before the texts are
        // read.
        game.Wait(2.Seconds());
        // The name of the part that carries the head tells which skin is mounted.
        List<string> seen = [Head.SceneObject.FindAbove<SkinPart>()!.Name, .. pieces.Select(game.TextOf)];
        seen.Add(game.Tap("Add").TextOf("BundleView"));
        game.PressEscape();
        return seen;
    }

    /// <summary>Gives the number of level-ups that were announced.</summary>
    private static int PrintAndCollect(TestGame game, string card)
    {
        // The spool is refilled before each print, because a print stops when the filament runs
        // out.
        game.TapAt(OnScreen(Only<FilamentView>())).Tap("Add").Tap(card + "/Print").Tap("MenuBar/Printer");
        game.Host.AdvanceUntil(() => game.PrinterSlot.Works[0].IsComplete);
        return CollectAll(game);
    }

    /// <inheritdoc cref="PrintAndCollect"/>
    private static int CollectAll(TestGame game)
    {
        var levelUps = 0;
        // The number of cards is taken once at the start, as collecting a work removes it from the
        // list.
        for (var cards = game.PrinterSlot.Works.Count; cards > 0; cards--)
        {
            if (game.Tap("WorkCard").Shows("Sell"))
                game.Tap("Sell");
            // The announcement has to be dismissed before the next card can be tapped.
            if (game.Shows(nameof(UpgradeItemPopUp)))
            {
                game.Tap("Continue");
                levelUps++;
            }
        }
        return levelUps;
    }
}
