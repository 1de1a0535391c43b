namespace Engine.UI;

/// <summary>Keeps one of its toggles on at a time; a click cannot switch that one off.</summary>
public sealed class ToggleGroup : SceneComponent
{
    private Toggle? current;

    internal void SwitchTo(Toggle toggle)
    {
        var previous = current;
        current = toggle;
        if (previous != toggle && previous.IsAlive())
            previous.IsOn = false;
    }
}
