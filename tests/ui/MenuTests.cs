using Core.UI.Modals;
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

        game.Tap("MenuBar/Bundles").Tap("MenuBar/Quests").Tap("MenuBar/Shop").Tap("MenuBar/Shop");
        Assert.Equal(["Printer", "Bundles", "Quests", "Shop"], MenuStack);
        Assert.Equal([false, false, false, true], Modal.Stack.Select(modal => modal.SceneObject.IsActive));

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
    public void An_unknown_menu_is_reported_and_changes_nothing()
    {
        using var game = TestGame.Start();

        Assert.Null(MenuModal.Show("Attic"));

        Assert.Contains("Cannot create menu 'Attic'", game.Logged(LogLevel.Error));
        Assert.Equal(["Printer"], MenuStack);
    }
}
