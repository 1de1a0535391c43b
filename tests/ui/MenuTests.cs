/*
 * Plays through the menus of a running game and checks which modals are left in Modal.Stack and
 * which are shown. Each test starts a TestGame of its own, acts by taps, Escape or a direct call
 * that opens or hides a modal, and then reads the result. MenuStack narrows the shared stack to
 * its menus, from the home menu up to the front one, so messages and dialogs lying over them do
 * not disturb the comparison.
 */
using Core.UI.Modals;
using Data.Quests;
using Tests.PlayTests;
using UI.Modals;

namespace Tests.UITests;

public class MenuTests
{
    private static IEnumerable<string?> MenuStack => Modal.Stack.OfType<MenuModal>().Select(menu => menu.MenuName);

    [Fact]
    public void Menus_are_a_back_stack_of_which_only_the_front_one_is_active()
    {
        using var game = TestGame.Start();
        var home = Modal.Stack.OfType<MenuModal>().Single();

        // The second tap on Shop asks for the menu that is already in front, and must not add a
        // fifth entry.
        game.Tap("MenuBar/Bundles").Tap("MenuBar/Quests").Tap("MenuBar/Shop").Tap("MenuBar/Shop");
        Assert.Equal(["Printer", "Bundles", "Quests", "Shop"], MenuStack);
        Assert.Equal([false, false, false, true], Modal.Stack.Select(modal => modal.SceneObject.IsActive));

        // Going to a menu that is already in the stack drops the three above it and brings back
        // the same instance, not a new one.
        game.Tap("MenuBar/Printer");
        Assert.Same(home, Assert.Single(Modal.Stack));
        Assert.True(home.IsRunning);
        Assert.Empty(game.Problems);
    }

    [Fact]
    public void Escape_closes_what_covers_a_menu_then_goes_back_and_never_leaves_the_home_menu()
    {
        using var game = TestGame.Start().Tap("MenuBar/Bundles");
        Message.Show(false)!.AddText("Hello");

        game.Settle().PressEscape();
        Assert.False(game.Shows("Message"));
        Assert.Equal(["Printer", "Bundles"], MenuStack);

        // The first press goes from Bundles back to Printer; the second finds only the home menu,
        // which must stay.
        game.PressEscape().PressEscape();
        Assert.Equal(["Printer"], MenuStack);
    }

    [Fact]
    public void A_message_goes_on_a_click_or_by_itself()
    {
        using var game = TestGame.Start();
        Message.Show(false)!.AddText("One").AddText("Two");
        Assert.Equal("One Two", game.Settle().TextOf("Message"));
        Assert.False(game.Tap("Message/RichLabel").Shows("Message"));

        Message.Show(true)!.AddText("Three");

        Assert.True(game.Wait(1.Seconds()).Shows("Message"));
        Assert.False(game.Wait(3.Seconds()).Shows("Message"));
    }

    [Fact]
    public void An_animated_dialog_stays_in_the_stack_but_takes_no_click_while_it_fades()
    {
        using var game = TestGame.Start().Tap("Corner");
        var panel = Modal.Stack.OfType<CornerPanel>().Single();

        panel.Hide();
        // Three frames are too few for the fade to end, so the panel can still be caught in the
        // stack; Settle lets it finish.
        game.Host.Step(3);

        Assert.Contains(panel, Modal.Stack);
        Assert.False(ScreenPieces.IsReachable(ScreenPieces.One("Russian")));
        Assert.False(game.Settle().Shows("CornerPanel"));
    }

    [Fact]
    public void An_order_without_a_definition_cannot_be_rewarded()
    {
        using var game = TestGame.Start();
        // Renaming the order in the save between two runs gives the loaded game an order for which
        // no quest is defined.
        game.Restart(meanwhile: () => game.EditSave("Quests", json => json.Replace("WindowVases", "Forgotten")));
        var order = game.Settle().Order("Forgotten");

        order.State.Value = QuestState.Rewarded;

        Assert.Contains("Unknown quest Forgotten", game.Logged(LogLevel.Error));
        Assert.Equal((QuestState.Done, false), (order.State.Value, game.Settle().Shows("RewardPopUp")));
    }

    [Fact]
    public void An_unknown_menu_is_reported_and_changes_nothing()
    {
        using var game = TestGame.Start();

        Assert.Null(MenuModal.Show("Attic"));

        Assert.Contains("Cannot create menu 'Attic'", game.Logged(LogLevel.Error));
        Assert.Equal(["Printer"], MenuStack);
    }
}
