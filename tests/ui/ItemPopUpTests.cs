/*
 * Tests the pop-up that offers a finished print for sale, with its turning model and its
 * improvement by video, and the one that follows a level-up. ShowOff leads into the first: it
 * queues a print, marks it complete and opens it from its work card. Tests then tap Sell or
 * Improve and compare the returned work with the queue, the money and the item's record. Where the
 * outcome of a video matters, ScriptedFacade lets the test decide when one is loaded, closed or
 * watched.
 */
using Core;
using Data;
using Data.Printer;
using Engine.Interaction;
using Engine.Rendering;
using Tests.PlayTests;
using UI.PopUps;

namespace Tests.UITests;

public class ItemPopUpTests
{
    [Theory]
    [InlineData(0, false, "Fresh off the plate", "rough", false)]
    [InlineData(2, false, "Fresh off the plate", "great", true)]
    [InlineData(2, true, "Fresh off the plate", "great", false)]
    [InlineData(3, false, "A flawless print!", "perfect", false)]
    public void A_print_is_offered_by_its_quality_and_by_whether_an_order_takes_it(
        int tier, bool isOrdered, string occasion, string quality, bool isImprovable)
    {
        using var game = TestGame.Start();
        if (isOrdered)
            game.StartOrder("WindowVases");

        var work = ShowOff(game, tier);

        Assert.Equal((occasion, "Bud vase"), (game.TextOf("Occasion"), game.TextOf("NewItemPopUp/Title")));
        Assert.Equal($"Quality <sprite name=smile_{tier}> {quality}", World.Find<NewItemPopUp>()?.qualityText?.Text);
        var price = Moves.Balance.GetPrice(work).ToPostfixNotation();
        Assert.Equal(isOrdered ? "Send to the customer" : $"Sell {price}", game.TextOf("Sell"));
        Assert.Equal(isImprovable, game.Shows("Improve"));
        Assert.Empty(ScreenPieces.TextFaults());

        // Closing isn't selling: the same print stays in the queue and no coins come in.
        game.PressEscape();
        Assert.Equal((work, 0), (Assert.Single(game.PrinterSlot.Works), game.Slot<GlobalSlot>().MoneySoft.Value));
        Assert.Empty(game.Problems);
    }

    [Theory]
    [InlineData("Rocket")]
    [InlineData("RaceCar")]
    public void A_models_longest_side_fills_the_turntable(string name)
    {
        using var game = TestGame.Start();
        NewItemPopUp.Show<NewItemPopUp>(new NewItemPopUpData(Moves.Item(name), game.Queue(name), null, itsQuestItem: false));

        var popUp = World.Find<NewItemPopUp>()!;
        var model = Assert.IsType<MeshHolder>(popUp.itemObjectMesh);
        var size = model.Mesh!.Bounds.Size * model.Transform.LocalScale;
        Assert.Same(Moves.Item(name).Mesh, model.Mesh);
        // The bounds are those of the unscaled mesh, hence the product above: sides of 2, 1 and 4
        // with a modalSize of 8 need a scale of 2.
        Assert.Equal(popUp.modalSize, Math.Max(size.X, Math.Max(size.Y, size.Z)), 0.01f);
    }

    [Fact]
    public void A_dragged_model_follows_the_pointer_spins_on_and_comes_to_rest()
    {
        using var game = TestGame.Start();
        ShowOff(game, tier: 1);
        var rotator = World.Find<ModalRotator>()!;
        var spot = rotator.UIRect.ScreenRect.Center;

        game.Host.Send(InputEvent.Press(spot));
        game.Host.Send(InputEvent.Move(spot += new Vector2(100f, 0f)));
        Assert.InRange(rotator.RotationSpeed.X, 330f, ModalRotator.RotationSpeedMax);

        // Set just short of 180 so that the next move crosses it: 175 plus 17.52 is 192.52, which
        // is kept as -167.48.
        rotator.Rotation = new Vector2(175f, 0f);
        game.Host.Send(InputEvent.Move(spot += new Vector2(10f, 0f)));
        // Ten pixels in a frame make 229.18 degrees a second, and every frame takes two steps that each lose 3.18 %.
        Assert.Equal(214.82f, rotator.RotationSpeed.X, 0.05f);
        Assert.Equal(-167.48f, rotator.Rotation.X, 0.05f);

        game.Host.Send(InputEvent.Release(spot));
        // Once released, the model turns on by more than 100 degrees while it slows down, and its
        // speed has to end at exactly zero.
        game.Wait(2.Seconds());
        var atRest = rotator.Rotation;
        Assert.InRange(atRest.X, -65f, -50f);
        game.Wait(1.Seconds());
        Assert.Equal((atRest, Vector2.Zero), (rotator.Rotation, rotator.RotationSpeed));
    }

    [Fact]
    public void The_improve_button_follows_the_video_and_an_improved_print_sells_once_for_more()
    {
        using var game = TestGame.Start(content => ScriptedFacade.AddTo(content));
        var videos = ScriptedFacade.Current;
        videos.IsRewardedVideoLoaded = false;
        var work = ShowOff(game, tier: 2);
        var plainPrice = Moves.Balance.GetPrice(work);
        Assert.False(game.IsEnabled("Improve"));

        videos.LoadVideo();
        game.Settle().Tap("Improve");
        // Unloaded before the clip is closed, so the failed attempt leaves the tier at 2 and the
        // button off until another video is loaded.
        videos.IsRewardedVideoLoaded = false;
        videos.Close();
        Assert.Equal("Pay error", game.Wait(1.Seconds()).TextOf("Message"));
        Assert.Equal((2, false), (work.QualityTier, game.IsEnabled("Improve")));

        videos.LoadVideo();
        game.Wait(4.Seconds()).Tap("Improve");
        videos.WatchToTheEnd();
        game.Wait(1.Seconds()).Tap("Sell");

        // The work is sold, but its object still gives the improved price; coins equal to that
        // price and a Step of 1 show a single sale.
        Assert.True(Moves.Balance.GetPrice(work) > plainPrice);
        Assert.Equal((Moves.Balance.GetPrice(work), 1), (game.Slot<GlobalSlot>().MoneySoft.Value, game.Record("BudVase")?.Step));
        Assert.False(game.Shows("NewItemPopUp") || game.Shows("Message"));
        Assert.Empty(game.Problems);
    }

    [Fact]
    public void A_videos_reward_that_comes_after_the_sale_brings_no_print_back()
    {
        using var game = TestGame.Start(content => ScriptedFacade.AddTo(content));
        ShowOff(game, tier: 2);

        // Sold while the video still runs, so the reward comes for a print that is gone.
        game.Tap("Improve").Tap("Sell");
        ScriptedFacade.Current.WatchToTheEnd();

        Assert.False(game.Settle().Shows("NewItemPopUp"));
        Assert.Empty(game.Problems);
    }

    [Theory]
    [InlineData(DeviceLanguage.English)]
    [InlineData(DeviceLanguage.Russian)]
    public void Each_level_up_tells_what_comes_next_and_the_last_that_the_item_is_mastered(DeviceLanguage language)
    {
        using var game = TestGame.Start(configure: settings => settings with { Language = language });
        game.MakeWayFor("Mug");
        game.Settle().PressEscape();
        var told = new List<(string Item, string Kind)>();

        foreach (var upgrade in Moves.Item("Mug").Upgrades)
        {
            // Makes all the prints of the level but one, 4 for a level of 5 steps, so that the one
            // sold through the pop-up brings the level-up.
            game.Make("Mug", upgrade!.StepsForUpgrade - 1);
            var coins = game.Slot<GlobalSlot>().MoneySoft.Value;
            ShowOff(game, tier: 2, "Mug");
            game.Tap("Sell");

            var popUp = Assert.Single(World.FindAll<UpgradeItemPopUp>());
            told.Add((popUp.tittle!.ID, popUp.upgradeTypeText!.ID));
            Assert.True(game.Slot<GlobalSlot>().MoneySoft.Value > coins);
            Assert.Empty(game.PrinterSlot.Works);
            Assert.Empty(ScreenPieces.TextFaults());
            game.Tap("Continue");
        }

        // These are the second to fourth level-ups. The one that opens a new item carries the name
        // of that item in its title, not the Mug's.
        Assert.Equal(
            [("Solid_TwistedVase", "BundleOpenNext"), ("Solid_Mug", "BundleUpgradeSpeed"), ("Solid_Mug", "BundleUpgradePrice")],
            told[1..4]);
        Assert.Equal(("Solid_Mug", "ItemUpgrade_Mastered"), told[^1]);
        Assert.Empty(game.Problems);
    }

    /// <summary>
    /// Quality and progress are set directly, so the result doesn't depend on how the printing
    /// goes. The queued object itself is returned, which lets callers see later changes to its tier
    /// and price.
    /// </summary>
    private static PrinterSlot.Work ShowOff(TestGame game, int tier, string item = "BudVase")
    {
        var work = game.Queue(item);
        (work.QualityTier, work.Progress) = (tier, 1f);
        game.Wait(1.Seconds()).Tap("WorkCard");
        return work;
    }
}
