using Engine.UI;

namespace UI.Menus;

/// <summary>Groups sections, for templates that initialise them by an event of their own.</summary>
public sealed class Menu : SceneComponent
{
    public MenuSection[] sections = [];

    public void Init()
    {
        foreach (var section in sections)
        {
            section.Menu = this;
            section.Init();
        }
    }

    public void RebuildLayout() => RebuildLayoutAsync().Forget();

    private async Task RebuildLayoutAsync()
    {
        await Wait.NextFrame(Destroyed);
        await Wait.NextFrame(Destroyed);
        Layouts.RebuildNow(UIRect);
    }
}
