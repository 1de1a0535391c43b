namespace Engine.UI;

/// <summary>A component that knows how much room its object's content wants.</summary>
public interface ILayoutSource
{
    float PreferredWidth { get; }

    float PreferredHeight(float width);
}
