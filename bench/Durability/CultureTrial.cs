/*
 * Plays one fixed tour under the invariant culture and then under each given one, and reports
 * every file whose bytes differ. A tour prints and sells, restarts the game, opens the menus and
 * shows tagged texts, while FindRawTags looks for markup left on screen. The saves, the journals
 * and the printer's numbers go into one SaveFiles, so that a single comparison covers them.
 */
using System.Globalization;
using Brimlock.Localization;
using Data.Printer;
using Engine.Text;
using Engine.UI;
using Services.Analytics;
using UI.Modals;

namespace Bench.Durability;

/// <summary>Makes the same tour of the game under several cultures. Only how numbers look on screen may differ.</summary>
public static class CultureTrial
{
    private const int ControlsPerMenu = 8;
    private const int TableRows = 25;

    public static Findings Run(params string[] cultures)
    {
        var findings = new Findings("culture");
        // Not inside Try: without this tour there is nothing to compare with, so its failure ends
        // the trial.
        var expected = Tour(CultureInfo.InvariantCulture, findings);
        foreach (var culture in cultures)
        {
            findings.Try(culture, () =>
            {
                // With predefinedOnly an unknown name throws, which Try records as a fault,
                // instead of giving a made-up culture that would prove nothing.
                foreach (var name in Tour(CultureInfo.GetCultureInfo(culture, predefinedOnly: true), findings).Unlike(expected))
                    findings.Fault($"{culture}: {name} is not the same.");
            });
        }

        findings.Figure("count", cultures.Length);
        findings.Figure("files_compared", expected.Count);
        return findings;
    }

    /// <summary>Gives the saves, the analytics' files and the printer's table as they are after the tour.</summary>
    private static SaveFiles Tour(CultureInfo culture, Findings findings)
    {
        var start = SaveFiles.MidGame;
        return Lanes.Apart(() =>
        {
            // Set before the game starts, so that loading the save runs under this culture too.
            CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = culture;
            using var game = start.Play();
            game.Host.FrameTime = 0.1;
            game.PrintAndSell();
            game.Restart(away: 1.Hours());
            VisitScreens(game, FindRawTags);
            ShowTaggedTextsInEveryCase(game, FindRawTags);
            var table = PrinterTable();

            var files = SaveFiles.Of(game);
            files["the printer's table"] = table;
            foreach (var journal in Directory.GetFiles(game.Folder.File(Journal.Folder)))
                files[Path.GetFileName(journal)] = File.ReadAllBytes(journal);
            foreach (var problem in game.Problems)
                findings.Fault($"{culture}: {problem}");
            return files;
        });

        void FindRawTags()
        {
            foreach (var label in World.FindAll<Label>().Where(label => label.ShownText.AsSpan().ContainsAny("<>")))
                findings.Fault($"{culture}: a tag shows in '{label.ShownText}'");
        }
    }

    /// <summary>Opens each menu, and whatever its first few controls open.</summary>
    private static void VisitScreens(TestGame game, Action look)
    {
        foreach (var menu in Errands.AllMenus)
        {
            // Each pass starts from home and opens the menu anew, since the control tapped before
            // may have led anywhere. A menu with three reachable buttons is tapped in passes 0 to
            // 2; the other five only look at it.
            for (var index = 0; index < ControlsPerMenu; index++)
            {
                game.GoHome().Tap($"MenuBar/{menu}").Wait(1.Seconds());
                look();
                var buttons = World.Find<MenuModal>()!.SceneObject.FindAllBelow<Button>().Where(button => button.IsRunning);
                var reachable = buttons.Select(button => button.SceneObject).Where(ScreenPieces.IsReachable);
                if (reachable.ElementAtOrDefault(index) is { } next)
                    game.Tap(next);
                look();
            }
        }
    }

    private static void ShowTaggedTextsInEveryCase(TestGame game, Action look)
    {
        var sample = SceneObject.UI("Sample").Spawn(World.Find<Canvas>()!.Transform);
        sample.Add<RichLabel>();
        var text = sample.Add<LocalizeText>();
        // A key without a text stands for itself.
        text.ID = "<sprite name=Time> <SPRITE NAME=TIME TINT=1> <size=75.5%>it</size> <color=white>It</color> <style=Soft>5</style>";
        // Changing letters depends on the culture: under tr-TR "size" becomes "SİZE", which need
        // no longer match the tag's name.
        foreach (var letters in Enum.GetValues<LocalizeText.CaseType>())
        {
            text.Letters = letters;
            // One frame lets the label take up the new letters before it is looked at.
            game.Host.Step();
            look();
        }
    }

    /// <summary>
    /// The numbers' own bits, since text would itself depend on the culture. Each property gives 25
    /// rows of three doubles, 600 bytes.
    /// </summary>
    private static byte[] PrinterTable() =>
    [
        .. from property in PrinterProperties.All
           let column = PrinterBalance.Instance.printerProperties[property]
           from level in Enumerable.Range(0, TableRows)
           from number in (double[])[column.StepsPerUpgrade[level], column.Value[level], column.Price[level]]
           from part in BitConverter.GetBytes(number)
           select part,
    ];
}
