/*
 * Tests the corner panel: its language and consent buttons, and its cheats, which show only when
 * the settings turn them on.
 */
using Data;
using Tests.PlayTests;

namespace Tests.UITests;

public class CornerPanelTests
{
    [Fact]
    public void The_language_changes_at_once_and_for_good_and_consent_can_be_asked_again()
    {
        using var game = TestGame.Start();
        // A finished print gives the work card a text that can be compared across languages.
        game.Queue("BudVase").Progress = 1f;
        Assert.False(game.Settle().Tap("Corner").Shows("CheatsSection"));

        Assert.Equal("Готово", game.Tap("Russian").TextOf("WorkCard"));
        Assert.Empty(ScreenPieces.TextFaults());

        game.Restart();
        Assert.Equal("Готово", game.Settle().TextOf("WorkCard"));
        game.Tap("Corner").Tap("English").Tap("Consent").Tap("Deny").Tap("OK");
        Assert.True(ScreenPieces.IsReachable(ScreenPieces.One("Add")));
        Assert.Empty(game.Problems);
    }

    /// <summary>
    /// Up multiplies by 10 and Down divides by 10. An empty wallet goes up to 1, and 9 goes down to
    /// 0 rather than 0.9. Gems are whole, so 25 gives 2, and they stop at MaxHard where coins reach
    /// 5e9.
    /// </summary>
    [Theory]
    [InlineData("Up", 0, 1, 1)]
    [InlineData("Up", 500_000_000, 5e9, GlobalSlot.MaxHard)]
    [InlineData("Down", 25, 2.5, 2)]
    [InlineData("Down", 9, 0, 0)]
    public void The_cheats_scale_the_money(string way, int before, double coins, int gems)
    {
        using var game = WithCheats();
        var wallets = game.Slot<GlobalSlot>();
        (wallets.MoneySoft.Value, wallets.MoneyHard.Value) = (before, before);

        game.Tap("Cheats_Soft" + way).Tap("Cheats_Hard" + way);

        Assert.Equal((coins, gems), (wallets.MoneySoft.Value, wallets.MoneyHard.Value));
    }

    [Fact]
    public void Deleting_the_progress_quits_and_the_next_start_is_a_new_game()
    {
        using var game = WithCheats();
        game.Make("BudVase");
        game.Wait(2.Seconds()).Tap("Cheats_Delete");
        game.Host.AdvanceUntil(() => App.IsQuitRequested);

        game.Restart();

        // Step is 0 and not null: a new game owns the Bud vase from the start, without the print
        // made above.
        Assert.Equal((0, 0), (game.Slot<GlobalSlot>().MoneySoft.Value, game.Record("BudVase")?.Step));
    }

    private static TestGame WithCheats() => TestGame.Start(configure: settings => settings with { Cheats = true }).Settle().Tap("Corner");
}
