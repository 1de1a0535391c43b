using Content.Scenes;
using Content.Screens;
using Engine.Hosting;
using Engine.UI;
using Game;
using UI.Modals;

namespace Desktop;

/// <summary>
/// A screen's first opening takes several frames, mostly for loading and compiling code, which the whole process shares. So
/// another thread opens the workshop and each menu once, in an unseen game with a scratch folder, no server and no log.
/// </summary>
internal sealed class Rehearsal : IDisposable
{
    private const int OpeningFrames = 4;

    private readonly Thread thread;

    public Rehearsal(Func<ContentCatalog> content, Vector2 screenSize)
    {
        thread = new Thread(() => Run(content(), screenSize)) { IsBackground = true };
        thread.Start();
    }

    /// <summary>Waits for the scratch folder to be removed.</summary>
    public void Dispose() => thread.Join();

    private static void Run(ContentCatalog content, Vector2 screenSize)
    {
        try
        {
            var folder = Directory.CreateTempSubdirectory("little-layers-rehearsal-");
            try
            {
                OpenMenus(content, new HostSettings { DataFolder = folder.FullName, ScreenSize = screenSize });
            }
            finally
            {
                folder.Delete(recursive: true);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or TimeoutException)
        {
            // All that is lost is a smooth first opening.
        }
    }

    private static void OpenMenus(ContentCatalog content, HostSettings settings)
    {
        // The real game is busy with the loading scene, so this one goes ahead of it.
        content.FirstScene = WorkshopScene.Name;
        using var host = new HeadlessHost(content, settings);
        host.AdvanceUntil(() => GameplayController.IsInstanced && !StartupController.IsInstanced);
        var canvases = new CanvasDrawList();
        foreach (var menu in (string[])[Menus.Bundles, Menus.Shop, Menus.Quests, Menus.Printer])
        {
            MenuModal.Show(menu);
            for (var frame = 0; frame < OpeningFrames; frame++)
            {
                host.Step();
                canvases.Build();
            }
        }
    }
}
