using Content.Screens;
using Data;
using Data.Bundles;
using Data.Printer;
using Game.Printer;

namespace Bench.Speed;

/// <summary>
/// The load under which everything is measured: top skins, every item owned, and a full queue of the heaviest one, or else an
/// empty queue, which leaves the printer screen standing still.
/// </summary>
public static class LateGame
{
    /// <summary>Far enough for most of the solid to show.</summary>
    private const float FirstProgress = 0.6f;

    /// <summary>Each is left for the next; the last is the home menu.</summary>
    public static IReadOnlyList<string> MenuTour { get; } = [Menus.Bundles, Menus.Quests, Menus.Shop, Menus.Printer];

    public static IEnumerable<BundleItem> Items => BundlesInfo.Instance.Bundles.SelectMany(bundle => bundle.Items);

    public static BundleItem HeaviestItem => Items.MaxBy(item => item.Mesh!.Geometry.Indices.Length)!;

    public static string TabOf(string menu) => $"{nameof(MenuBar)}/{menu}";

    /// <param name="screenSize">As the window's; the usual one when left out.</param>
    public static TestGame Start(bool isPrinting = true, Vector2? screenSize = null)
    {
        var game = TestGame.Start(configure: settings => settings with { ScreenSize = screenSize ?? settings.ScreenSize });
        var printer = game.Slot<PrinterSlot>();
        foreach (var property in PrinterProperties.All)
        {
            while (!PrinterBalance.Instance.IsTopLevel(property))
                printer[property].TryUpgrade(0);
        }
        foreach (var item in Items)
            Master(game.Slot<BundlesSlot>(), item);
        game.Slot<GlobalSlot>().MoneySoft.Value = 123_456_789;
        game.Slot<GlobalSlot>().MoneyHard.Value = 1_234;
        if (isPrinting)
        {
            FillQueue();
            printer.Works[0].Progress = FirstProgress;
        }

        // The restart clears away the pop-ups that all this progress has opened.
        game.Wait(2.Seconds()).Restart();
        return game.Wait(2.Seconds());
    }

    public static void FillQueue()
    {
        var name = HeaviestItem.Name;
        while (PrinterController.Instance.AddWork(name))
        {
        }
    }

    /// <summary>A data folder for the real program, with no time away to catch up on.</summary>
    public static TempFolder Save()
    {
        using var game = Start();
        return SaveOf(game);
    }

    /// <summary>Ends a game, and copies its save for the real program, leaving out the time away.</summary>
    public static TempFolder SaveOf(TestGame game)
    {
        game.Host.Dispose();
        var folder = new TempFolder();
        foreach (var file in Directory.GetFiles(game.Folder.Path).Select(Path.GetFileName).Where(name => name != "Time.slot"))
            File.Copy(game.Folder.File(file!), folder.File(file!));
        return folder;
    }

    private static void Master(BundlesSlot slot, BundleItem item)
    {
        slot.OwnBundle(item.Bundle);
        if (slot.TryGet(item.Bundle, out var bundle))
            bundle.OwnItem(item);
        while (slot.GetItem(item) is var record && record.Level < item.Upgrades.Count)
            record.Upgrade(quality: 1);
    }
}
