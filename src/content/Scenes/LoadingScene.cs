using Content.Publishing;
using Content.Screens;
using Game;

namespace Content.Scenes;

/// <summary>The first scene, which stays up while the saves are read and the workshop is built.</summary>
public static class LoadingScene
{
    public const string Name = "Loading";

    public static void Register(ContentCatalog content)
    {
        content.AddTemplate(Startup).AddScene(Name, PublishingContent.Facade, () => Startup().SceneObject, LoadingScreen.Build);
        content.FirstScene = Name;
    }

    private static StartupController Startup() =>
        new SceneObject(nameof(StartupController)).Add(new StartupController { initialScene = WorkshopScene.Name });
}
