namespace Core.UI.Modals;

/// <summary>What the modal stack knows of a screen.</summary>
public interface IModal
{
    SceneObject SceneObject { get; }

    int Order { set; }

    void Hide();
}
