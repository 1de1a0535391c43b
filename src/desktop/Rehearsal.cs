using Content.Scenes;
using Content.Screens;
using Data.Bundles;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using Game;
using UI.Bundles;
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
    private Atlas? painted;

    public Rehearsal(Func<ContentCatalog> content, Vector2 screenSize, DeviceLanguage language)
    {
        thread = new Thread(() => Run(content, screenSize, language)) { IsBackground = true };
        thread.Start();
    }

    /// <summary>Gives the current run the glyphs and icons that the rehearsal has painted, if it has just ended.</summary>
    public void HandOver()
    {
        if (Interlocked.Exchange(ref painted, null) is { } atlas)
            Atlas.Current.CopyFrom(atlas);
    }

    /// <summary>Waits for the scratch folder to be removed.</summary>
    public void Dispose() => thread.Join();

    private void Run(Func<ContentCatalog> content, Vector2 screenSize, DeviceLanguage language)
    {
        try
        {
            var folder = Directory.CreateTempSubdirectory("little-layers-rehearsal-");
            try
            {
                var settings = new HostSettings { DataFolder = folder.FullName, ScreenSize = screenSize, Language = language };
                Volatile.Write(ref painted, OpenMenus(content(), settings));
            }
            finally
            {
                folder.Delete(recursive: true);
            }
        }
        catch (Exception)
        {
            // All that is lost is a smooth first opening, which is no reason to end the real game.
        }
    }

    private static Atlas OpenMenus(ContentCatalog content, HostSettings settings)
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
            if (menu == Menus.Bundles)
                ShowEveryItem(World.Find<BundleItemView>(), canvases);
        }
        return Atlas.Current;
    }

    // A new game has two cards, and the player's may have any of them.
    private static void ShowEveryItem(BundleItemView? card, CanvasDrawList canvases)
    {
        foreach (var item in BundlesInfo.Instance.Bundles.SelectMany(bundle => bundle.Items))
        {
            card?.Init(item, progress: null);
            canvases.Build();
        }
    }
}
