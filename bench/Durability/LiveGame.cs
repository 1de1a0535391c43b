using System.Text;
using Brimlock.Consent;
using Data;
using Data.Bundles;
using Data.Printer;
using Newtonsoft.Json.Linq;

namespace Bench.Durability;

/// <summary>
/// The real process in a small window, with one long print under way and a row of finished ones to sell. It is watched
/// only through the files that it writes.
/// </summary>
internal sealed class LiveGame : IDisposable
{
    public const int FinishedPrints = 20;
    public const string SoldItem = "BudVase";

    private const string LongItem = "Astronaut";

    private static readonly Lazy<Setup> Shared = new(() => Lanes.Apart(Prepare));

    private readonly string folder;

    /// <param name="folder">Holds <see cref="Saves"/>, or what a game has made of them.</param>
    public LiveGame(string program, string folder, string[]? options = null, string[]? launcher = null)
    {
        this.folder = folder;
        Window = new RealWindow(program, ["--size", "108x192", .. options ?? []], "320x240", folder, launcher);
    }

    public static SaveFiles Saves => new(Shared.Value.Saves);

    /// <summary>How long the long print takes in all.</summary>
    public static double PrintSeconds => Shared.Value.PrintSeconds;

    public RealWindow Window { get; }

    public RunningProgram Program => Window.Program;

    /// <summary>The lines of the log that are not mere information.</summary>
    public IEnumerable<string> Complaints =>
        Program.Output.Where(line => !line.StartsWith("info ", StringComparison.Ordinal)).Concat(Program.Errors);

    private string PrinterFile => Path.Combine(folder, "Printer.slot");

    /// <summary>What the printer's file says at this moment.</summary>
    public Reading Read()
    {
        using var file = File.Open(PrinterFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var text = new StreamReader(file);
        var works = JObject.Parse(text.ReadToEnd())["works"]!.ToList();
        var printed = (double)works[^1]["progress"]! * PrintSeconds;
        return new Reading(File.GetLastWriteTimeUtc(file.SafeFileHandle), printed, works.Count - 1);
    }

    /// <summary>Waits for a save that has printed more than the one on disk now, and more than so many seconds.</summary>
    public Reading NextSave(double beyond = 0)
    {
        var (printed, latest) = (Math.Max(Read().Printed, beyond), default(Reading));
        Program.WaitUntil(() => (latest = Read()).Printed > printed, "the print's progress to be saved");
        return latest;
    }

    /// <summary>Clicks the oldest card, which sells its print.</summary>
    public void Sell() => Window.Click(Shared.Value.OldestCard);

    /// <summary>Stops the process between two saves, so that no write is half through. Send CONT to go on.</summary>
    public void StopBetweenSaves() => Program.WaitUntil(() =>
    {
        Program.Signal("STOP");
        if (!Directory.GetFiles(folder).Any(path => Path.GetExtension(path) is ".tmp" or ".txt"))
            return true;
        Program.Signal("CONT");
        return false;
    }, "a moment between two saves");

    public bool QuitsInOrder()
    {
        Program.Signal("TERM");
        return Program.WaitForExit() == 0;
    }

    public void Dispose() => Window.Dispose();

    private static Setup Prepare()
    {
        using var game = TestGame.Start();
        var printer = game.Slot<PrinterSlot>();
        while (!PrinterBalance.Instance.IsTopLevel(PrinterProperty.FilamentSize))
            printer[PrinterProperty.FilamentSize].TryUpgrade(0);
        game.Slot<GlobalSlot>().MoneyHard.Value = 1;

        // On its last and endless level, an item's plain prints sell at one click and bring no pop-up.
        BundlesInfo.Instance.TryGet(SoldItem, out BundleItem? item);
        while (game.Slot<BundlesSlot>().GetItem(item!) is var record && record.Level < item!.Upgrades.Count - 1)
            record.Upgrade(quality: 1);
        for (var i = 0; i < FinishedPrints; i++)
        {
            var work = printer.AddWork(SoldItem);
            (work.QualityTier, work.Progress) = (1, 1f);
        }

        game.Restart();
        var longPrint = game.Slot<PrinterSlot>().AddWork(LongItem);
        game.Settle();
        var oldestCard = WindowPlayer.SpotAt(ScreenPieces.All("WorkCard")[^1].UIRect.ScreenRect.Center);
        var printSeconds = PrinterBalance.Instance.GetPrintDuration(longPrint);

        // What tells of the virtual clock is left behind.
        var saves = SaveFiles.Of(game);
        saves.Remove("Time.slot");
        saves[SaveFiles.Preferences] = Encoding.UTF8.GetBytes(new JObject
        {
            [BrimlockConsentDialog.PREFS_KEY] = new BrimlockConsentDialogData((int)StartingConsent.Refused).ToJson(),
        }.ToString());
        return new Setup(saves, printSeconds, oldestCard);
    }

    /// <param name="Printed">The seconds of work in the long print.</param>
    /// <param name="Unsold">The finished prints still in the queue.</param>
    public readonly record struct Reading(DateTime SavedAt, double Printed, int Unsold)
    {
        /// <summary>The seconds by which the printer has fallen behind the wall clock since then; below 0 when it is ahead.</summary>
        public double LagSince(Reading earlier) => (SavedAt - earlier.SavedAt).TotalSeconds - (Printed - earlier.Printed);
    }

    private sealed record Setup(SaveFiles Saves, double PrintSeconds, Vector2 OldestCard);
}
