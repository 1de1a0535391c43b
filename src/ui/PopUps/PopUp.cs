/*
 * Creates a pop-up from the template that the catalog lists for its type and hands it the data,
 * logging an error and showing nothing if that template is missing.
 */
using Core.UI.Modals;

namespace UI.PopUps;

/// <summary>A modal that shows one data item.</summary>
public abstract class PopUp<T> : CanvasModal<PopUp<T>>
{
    public string? MenuName { get; set; }

    public static void Show<R>(T data) where R : PopUp<T>
    {
        if (InstantiatePopUp<R>() is not { } popUp)
            return;
        popUp.Init(data);
        // Comes after Init, whose texts and hidden parts can change the sizes.
        popUp.RebuildLayout();
    }

    public static R? InstantiatePopUp<R>() where R : PopUp<T>
    {
        var path = ContentCatalog.PathOf(typeof(R));
        var template = ResourceStore.Load<Template<R>>(path);
        if (template == null)
            Log.Error("There is no " + path);
        return template?.Instantiate();
    }

    public abstract void Init(T rewardBase);
}
