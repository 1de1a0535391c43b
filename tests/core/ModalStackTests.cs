/*
 * Drives modals through a test host and compares the modal stack as text. A catalog offers two
 * templates, Sheet.Instantiate makes modals from them, and a host step brings them into
 * Modal.Stack, which the Stack property prints as name and order. The second test notes events in
 * one string, so their sequence is part of the result.
 */
using Core.UI.Modals;
using Engine.UI;

namespace Tests.CoreTests;

public class ModalStackTests
{
    private static ContentCatalog Screens => new ContentCatalog()
        .AddTemplate(() => Make("Sheet"))
        .AddTemplate("Tests/CoreTests/Shop", () => Make("Shop"));

    private static string Stack => string.Join(' ', Modal.Stack.Cast<Sheet>().Select(sheet => $"{sheet.Name}:{sheet.Order}"));

    [Fact]
    public void The_newest_modal_is_on_top_and_the_rest_close_ranks()
    {
        using var app = new TestApp(Screens);
        // A blank name picks the same template as no name, while an unknown one gives null and
        // logs the path that was tried. Nothing enters the stack before the next step.
        Sheet[] sheets = [Sheet.Instantiate()!, Sheet.Instantiate(" ")!, Sheet.Instantiate("Shop")!];
        Assert.Null(Sheet.Instantiate("Attic"));
        Assert.Empty(Modal.Stack);

        app.Host.Step();
        Assert.Equal("Sheet(0):1000 Sheet(1):1100 Shop(2):1200", Stack);

        sheets[1].Hide();
        app.Host.Step();
        Assert.Equal("Sheet(0):1000 Shop(1):1100", Stack);

        // PushTop reorders at once, without a step: the number in the name and the order, 1000
        // plus 100 per place, are both written anew.
        Modal.PushTop(sheets[0]);
        Assert.Equal("Shop(0):1000 Sheet(1):1100", Stack);
        Assert.Equal([$"There is no {typeof(Sheet).FullName} at Tests/CoreTests/Attic"], app.Logged(LogLevel.Error));
    }

    [Fact]
    public void An_animated_modal_stays_in_the_stack_and_holds_the_pointer_without_hearing_it_until_it_is_destroyed()
    {
        using var app = new TestApp(Screens);
        var (sheet, heard) = (Sheet.Instantiate()!, "");
        Modal.OnStackChanged.AddListener(stack => heard += $"{stack.Count} ");
        Sheet.OnShow.AddReaction(() => heard += "show ");
        Sheet.OnHide.AddReaction(() => heard += "hide ");
        sheet.OnHidden.AddListener(() => heard += "hidden");
        sheet.animates = true;

        var clicks = 0;
        var beneath = SceneObject.UI("Beneath");
        beneath.Add<Canvas>();
        beneath.Add(new Image { IsPointerTarget = true });
        beneath.Add<Button>().OnClick.AddListener(() => clicks++);
        beneath.Spawn();

        // Hide comes before the first step, yet the show is still heard. As TryHideAnimated
        // returns true, the modal stays in the stack until Destroy, and its hide events wait too.
        sheet.Hide();
        app.Host.Step(2);
        app.Host.Click(Screen.Size / 2f);
        Assert.Equal(("1 show ", false, 0), (heard, sheet.IsInteractable, clicks));

        sheet.SceneObject.Destroy();
        app.Host.Step();
        Assert.Equal("1 show 0 hide hidden", heard);
    }

    private static Sheet Make(string name)
    {
        var root = SceneObject.UI(name);
        root.Add<Canvas>();
        root.Add<BlockingGroup>();
        root.Add(new Image { IsPointerTarget = true });
        return root.Add<Sheet>();
    }

    private sealed class Sheet : CanvasModal<Sheet>
    {
        public bool animates;

        protected override bool TryHideAnimated() => animates;
    }
}
